using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>The local backend's file in the data folder; one that is lost or damaged starts afresh.</summary>
public sealed class BackendStore
{
    public const string FILE_NAME = "local_backend.json";

    readonly string m_path = Path.Combine(Files.DataFolder, FILE_NAME);
    readonly JsonObject m_root = [];

    public BackendStore()
    {
        try
        {
            if (Files.Read(m_path) is { } bytes)
                m_root =
                    JsonNode.Parse(bytes, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                    ?? [];
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error("The local backend's file is damaged, and starts afresh", exception);
        }
    }

    /// <summary>A table of the file, made if need be; <see cref="Save"/> after changing it.</summary>
    public JsonObject Section(string name)
    {
        if (m_root[name] is not JsonObject section)
            m_root[name] = section = [];
        return section;
    }

    public void Save() => Files.Write(m_path, JsonSerializer.SerializeToUtf8Bytes(m_root));

    /// <summary>Makes a document's "updated_on" later than it was, even if the calendar has been set back.</summary>
    public static void Touch(JsonObject document)
    {
        var before = document["updated_on"] is JsonValue value && value.TryGetValue(out long stamp) ? stamp : 0;
        document["updated_on"] = Math.Max(before + 1, Time.UtcNow.ToUnixTimeMilliseconds());
    }
}
