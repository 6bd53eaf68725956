/*
 * Turns the cache's records, stored answers and pending requests into bytes and back. The writing
 * side fills the three dictionaries and then calls Serialize, with Fix before it when a worker
 * does the writing. The loading side calls Deserialize, which rebuilds the dictionaries through
 * FromTable and leaves it to the caller to put them into the live cache. StoreRecord and
 * StoreRequest write the same keys that FromTable and RestoreRequest look up, so the two sides
 * must change together.
 */
using VLCore.Utils;
using VLServer.Requests;

namespace VLServer.Server;

public sealed partial class ServerCache
{
    /// <summary>A snapshot of what outlives the process: records, answers and pending requests.</summary>
    /// <remarks>
    /// It is stored as one table of <see cref="TaggedValues"/>. The file names no class, only object types, so it can
    /// make nothing that <see cref="ServerObjectFactory"/> wouldn't.
    /// </remarks>
    public sealed class CacheSerializer
    {
        /// <summary>
        /// Written into each snapshot and compared on reading; a snapshot that carries another
        /// number is refused as a whole.
        /// </summary>
        const int FORMAT = 1;

        public readonly OrderedDictionary<string, ServerObjectDocument> cacheObjects = [];
        public readonly OrderedDictionary<string, ResponseObjectHandler> cacheRequests = [];
        /// <summary>
        /// The keys only keep entries apart: the writer numbers them saved_request_0,
        /// saved_request_1 and so on, and the loader queues the values without looking at them.
        /// </summary>
        public readonly OrderedDictionary<string, Request> localCache = [];

        /// <summary>
        /// Null until Fix runs; after that Serialize returns these bytes, and later changes to the
        /// dictionaries no longer reach the file.
        /// </summary>
        byte[]? m_fixedBytes;

        /// <summary>The snapshot in a stream; null, with a line in the log, when it holds none.</summary>
        public static CacheSerializer? Deserialize(Stream stream, ServerCache cache)
        {
            try
            {
                // The exception for a wrong format is caught just below, so an unknown format and
                // a damaged file end the same way.
                return TaggedValues.Read(stream) is Table root && root.WholeNumberAt("format") == FORMAT
                    ? FromTable(root, cache)
                    : throw new InvalidDataException("Its format is unknown.");
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException or FormatException)
            {
                // A truncated stream arrives here too, since EndOfStreamException is an
                // IOException. The null makes the loader go on to its next source.
                Log.Error("A cache file holds no snapshot", exception);
                return null;
            }
        }

        /// <summary>
        /// Throws NotSupportedException when a field holds a value of a type that TaggedValues has
        /// no tag for.
        /// </summary>
        public byte[] Serialize() =>
            m_fixedBytes
            ?? TaggedValues.Write(
                new Table
                {
                    ["format"] = FORMAT,
                    [nameof(cacheObjects)] = Store(cacheObjects, StoreRecord),
                    [nameof(cacheRequests)] = Store(cacheRequests, handler => handler.StoredFields()),
                    [nameof(localCache)] = Store(localCache, StoreRequest),
                }
            );

        /// <summary>Settles the content now, so that a worker reads nothing that the main thread may change.</summary>
        public void Fix() => m_fixedBytes = Serialize();

        static CacheSerializer FromTable(Table root, ServerCache cache)
        {
            var snapshot = new CacheSerializer();
            foreach (var (id, stored) in Members(root, nameof(cacheObjects)))
            {
                // A record whose type the factory can't make is left out, and the rest of the
                // snapshot still loads.
                if (ServerObjectFactory.CreateInstance(stored.TextAt("type")) is not ServerObjectDocument record)
                    continue;
                record.ParseResponse(stored.TableAt("fields") ?? [], true);
                // A missing or non-boolean entry counts as false, so such a record is not
                // temporary.
                record.isTempObject = stored.GetValueOrDefault("temporary") is true;
                snapshot.cacheObjects[id] = record;
            }
            foreach (var (key, stored) in Members(root, nameof(cacheRequests)))
            {
                var handler = new ResponseObjectHandler(cache);
                // A handler that can't restore its fields is dropped, so that request simply has
                // no stored answer.
                if (handler.RestoreFields(stored))
                    snapshot.cacheRequests[key] = handler;
            }
            foreach (var (key, stored) in Members(root, nameof(localCache)))
                snapshot.localCache[key] = RestoreRequest(stored);
            return snapshot;
        }

        static Table Store<T>(OrderedDictionary<string, T> entries, Func<T, Table> store)
        {
            Table table = [];
            foreach (var (key, entry) in entries)
                table[key] = store(entry);
            return table;
        }

        /// <summary>
        /// The type is not null here, because the writer has already passed over records whose
        /// class has no object type.
        /// </summary>
        static Table StoreRecord(ServerObjectDocument record) =>
            new()
            {
                ["type"] = ServerObjectFactory.GetObjectType(record.GetType()),
                ["temporary"] = record.isTempObject,
                ["fields"] = record.GenerateSnapshotTable(),
            };

        static Table StoreRequest(Request request) =>
            new()
            {
                [METHOD] = request.method,
                [ENDPOINT] = request.endpoint,
                [URI_OBJECT] = request.uriObject,
                [ACTION] = request.action,
                [REQUEST_HASH] = request.requestHash,
                [REQUEST_DATA] = request.requestData.GenerateHashTable(),
                ["body"] = request.requestData.argsString,
                ["url_override"] = request.urlOverride,
                ["utc_offset"] = request.utcOffset,
                ["save_on_exit"] = request.saveRequestOnExit,
                ["force"] = request.forceDoRequest,
            };

        /// <summary>
        /// ParseRequest reads the keys shared with the JSON form, and the rest is added here; a
        /// missing offset becomes 0 and a missing flag false. The retry mark is not stored, since
        /// QueueAgain sets it.
        /// </summary>
        static Request RestoreRequest(Table stored)
        {
            var request = ParseRequest(stored);
            request.requestData.argsString = stored.TextAt("body");
            request.urlOverride = stored.TextAt("url_override");
            request.utcOffset = stored.WholeNumberAt("utc_offset") ?? 0;
            request.saveRequestOnExit = stored.GetValueOrDefault("save_on_exit") is true;
            request.forceDoRequest = stored.GetValueOrDefault("force") is true;
            return request;
        }
    }
}
