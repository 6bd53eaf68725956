using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>The players' documents, and their signing keys, which stay in protected storage.</summary>
public sealed class Players(BackendStore store)
{
    const string PLAYER = "player";

    /// <summary>The ids of the players that have a record.</summary>
    public IEnumerable<string> Ids => store.Section(PLAYER).Select(entry => entry.Key);

    public (string Id, string Key) Create()
    {
        var (id, key) = ($"{PLAYER}_{Guid.NewGuid():N}", RandomNumberGenerator.GetHexString(64));
        ProtectedStorage.Set(KeyName(id), key);
        return (id, key);
    }

    public bool Authenticate(BackendRequest request)
    {
        if (ProtectedStorage.Get(KeyName(request.PlayerId)) is not { } key)
            return false;
        var digest = HMACSHA256.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(request.RequestData));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Convert.ToBase64String(digest)),
            Encoding.ASCII.GetBytes(request.Signature)
        );
    }

    /// <summary>A player's document of a type, made if it is missing: a client never creates its player twice.</summary>
    public JsonObject Document(string playerId, string objectType = PLAYER)
    {
        var documents = store.Section(objectType);
        if (
            documents[playerId] is JsonObject existing
            && existing["object_id"]?.ToString() == ObjectId(playerId, objectType)
        )
            return existing;

        var document = new JsonObject
        {
            ["object_id"] = ObjectId(playerId, objectType),
            ["object_type"] = objectType,
            ["created_on"] = Time.UtcNow.ToUnixTimeMilliseconds(),
        };
        documents[playerId] = document;
        Save(document);
        return document;
    }

    /// <summary>Marks documents as changed, and writes them together.</summary>
    public void Save(params IEnumerable<JsonObject> documents)
    {
        foreach (var document in documents)
            BackendStore.Touch(document);
        store.Save();
    }

    static string ObjectId(string playerId, string objectType) =>
        objectType == PLAYER ? playerId : $"{objectType}_{playerId}";

    static string KeyName(string playerId) => $"local_backend_key_{playerId}";
}
