namespace VLCore.Utils;

/// <summary>A JSON object in memory: mixed values under text keys, in the order they were added.</summary>
public sealed class Table : OrderedDictionary<string, object?>;
