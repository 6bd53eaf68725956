/*
 * Fills the stores from JSON when no binary snapshot was found, and lays a version's changes over
 * them. Each document is decoded into a table, which Members splits into entries; one that is
 * missing or is no table yields none. The base load leaves cached records alone, whereas a diff
 * writes into them.
 */
using System.Text;
using VLCore.Utils;

namespace VLServer.Server;

// The cache's JSON inputs: the first-run cache, an older file, and each version's diff.
public sealed partial class ServerCache
{
    /// <summary>
    /// These keys are shared by ParseRequest and the snapshot's StoreRequest, so a changed value
    /// would no longer match files already saved.
    /// </summary>
    public const string METHOD = "method";
    public const string ENDPOINT = "endpoint";
    public const string URI_OBJECT = "uri_object";
    public const string ACTION = "action";
    public const string REQUEST_HASH = "request_hash";

    internal const string DIFFS = "Configs/Diffs/";

    const string BUILT_IN_JSON = "Configs/zandor_cache";
    const string CACHED_OBJECTS = "cached_objects";
    const string REQUEST_DATA = "request_data";

    /// <summary>Patches the keys that a version's diff names into the cached records, and adds its new ones.</summary>
    public void LoadAndApplyDiff(string version)
    {
        // Only the part after the last slash or backslash counts: "a/b/1.2" loads
        // Configs/Diffs/1.2.
        var diff = Decode(Resources.Load<string>(DIFFS + version.Split('/', '\\')[^1]));
        foreach (var (id, data) in Members(diff, CACHED_OBJECTS).Where(member => member.Key != ""))
        {
            // The patch goes into the existing record object, so handlers that share it see the
            // change.
            if (GetObject(id) is { } cached)
                cached.objectData.ParseResponse(data, true);
            else if (ParseRecord(data) is { } record)
                StoreForDisk(id, record);
        }
    }

    static Table? Decode(string? text) => JSON.JsonDecode(text) as Table;

    static IEnumerable<(string Key, Table Table)> Members(Table? document, string name) =>
        document?.TableAt(name)?.InnerTables() ?? [];

    void LoadCacheJSON()
    {
        // The built-in document is used only when the older file is absent or doesn't decode to a
        // table; the two are never merged.
        var olderFile = Files.Read(PathOf(SAVE_FILE)) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        var document = Decode(olderFile) ?? Decode(Resources.Load<string>(BUILT_IN_JSON));
        ReadInCachedObjects(document);
        ReadInLocalCache(document);
        ReadInCachedRequests(document);
    }

    void ReadInCachedObjects(Table? document)
    {
        foreach (var (id, data) in Members(document, CACHED_OBJECTS))
        {
            // StoreForDisk overwrites without comparing, so this check is what protects a record
            // already in the cache.
            if (GetObject(id) is null && ParseRecord(data) is { } record)
                StoreForDisk(id, record);
        }
    }

    void ReadInLocalCache(Table? document)
    {
        foreach (var (_, data) in Members(document, "cached_queue"))
            QueueAgain(ParseRequest(data));
    }

    void ReadInCachedRequests(Table? document)
    {
        foreach (var (key, data) in Members(document, "cached_requests"))
        {
            var handler = new ResponseObjectHandler(this);
            if (handler.LoadFromHashtable(data))
                StoreForDisk(key, handler);
        }
    }

    /// <summary>
    /// A missing method becomes GET, while the other texts stay null.
    /// </summary>
    static Request ParseRequest(Table data)
    {
        var request = new Request
        {
            method = data.TextAt(METHOD) ?? "GET",
            endpoint = data.TextAt(ENDPOINT),
            uriObject = data.TextAt(URI_OBJECT),
            action = data.TextAt(ACTION),
            requestHash = data.TextAt(REQUEST_HASH),
        };
        request.requestData.FromHashtable(data.TableAt(REQUEST_DATA) ?? []);
        return request;
    }
}
