using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>What the local backend serves to everyone: settings, level and market documents, and files.</summary>
public sealed class ServedContent(BackendStore store, JsonObject settings, JsonObject levelDocuments)
{
    readonly Dictionary<string, Func<byte[]>> m_files = [];

    /// <summary>May be changed at any time; the next answer then counts as newer.</summary>
    public JsonObject Settings => settings;

    /// <inheritdoc cref="Settings"/>
    public JsonObject LevelDocuments => levelDocuments;

    /// <summary>The market's products, offers and items, in the order served; the game as shipped has none.</summary>
    public List<JsonNode> MarketDocuments { get; } = [];

    /// <summary>Changes the settings by a JSON merge patch: objects merge, null removes, anything else replaces.</summary>
    public void PatchSettings(string patch) => Merge(settings, JsonNode.Parse(patch)!.AsObject());

    /// <summary>Serves a file at "content/" and its name, made whenever it is asked for.</summary>
    /// <remarks>A client keeps what it has fetched, so each is asked for about once, and holding on to it here would only
    /// keep a second copy of every advert for good.</remarks>
    public void AddFile(string name, Func<byte[]> make) => m_files[name] = make;

    public HttpAnswer ServeFile(HttpQuery query) =>
        m_files.TryGetValue(string.Join('/', BackendRequest.PathOf(query)[1..]), out var make)
            ? new HttpAnswer(200, make())
            : new HttpAnswer(404, []);

    /// <summary>Copies of a set of documents, dated so that a client's cache takes them exactly when they have changed.</summary>
    public List<JsonNode> Dated(string setName, params IEnumerable<JsonNode> documents)
    {
        List<JsonNode> copies = [.. documents.Select(document => document.DeepClone())];
        var digest = Convert.ToHexString(
            SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(copies.Select(copy => copy.ToJsonString()))))
        );

        var edition = store.Section($"{setName}_edition");
        if (edition["digest"]?.ToString() != digest || edition["updated_on"] is null)
        {
            edition["digest"] = digest;
            BackendStore.Touch(edition);
            store.Save();
        }
        copies.ForEach(copy => copy["updated_on"] = edition["updated_on"]!.DeepClone());
        return copies;
    }

    static void Merge(JsonObject target, JsonObject patch)
    {
        foreach (var (key, value) in patch)
        {
            if (value is null)
                target.Remove(key);
            else if (value is JsonObject inner && target[key] is JsonObject existing)
                Merge(existing, inner);
            else
                target[key] = value.DeepClone();
        }
    }
}
