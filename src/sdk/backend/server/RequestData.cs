using VLCore.Utils;

namespace VLServer.Server;

/// <summary>The signed part of a request: its arguments, its age and its target.</summary>
public sealed class RequestData
{
    public Table args = [];
    public long time = TimeUtils.GetEpochTimeMills();
    public string? uri;

    /// <summary>A raw body, sent in place of the payload.</summary>
    public string? argsString;

    public Table GenerateHashTable() =>
        new()
        {
            ["args"] = args,
            ["time"] = time,
            ["uri"] = uri,
        };

    public string? GetJson() => JSON.JsonEncode(GenerateHashTable());

    public void FromHashtable(Table table)
    {
        args = table.TableAt("args") ?? [];
        time = table.WholeNumberAt("time") ?? 0;
        uri = table.TextAt("uri");
    }
}
