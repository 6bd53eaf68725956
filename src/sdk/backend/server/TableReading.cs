using VLCore.Utils;

namespace VLServer;

/// <summary>Reads tables that came from outside, where any member may be missing or of another shape.</summary>
static class TableReading
{
    extension(Table table)
    {
        public string? TextAt(string key) => table.GetValueOrDefault(key) as string;

        public Table? TableAt(string key) => table.GetValueOrDefault(key) as Table;

        public List<object?>? ListAt(string key) => table.GetValueOrDefault(key) as List<object?>;

        public long? WholeNumberAt(string key) =>
            table.GetValueOrDefault(key) switch
            {
                int number => number,
                long number => number,
                _ => null,
            };

        /// <summary>The members that are tables themselves.</summary>
        public IEnumerable<(string Key, Table Table)> InnerTables() =>
            table.Where(member => member.Value is Table).Select(member => (member.Key, (Table)member.Value!));
    }
}
