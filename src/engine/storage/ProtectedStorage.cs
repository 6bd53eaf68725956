namespace Frostivo.Engine;

/// <summary>Secrets, in a file that only the user can read; every change is written at once.</summary>
public static class ProtectedStorage
{
    public const string FILE_NAME = "protected.json";

    static readonly Lock s_lock = new();

    static KeyValueFile Store => field ??= new KeyValueFile(FILE_NAME, ownerOnly: true);

    public static string? Get(string key)
    {
        lock (s_lock)
            return Store[key];
    }

    /// <summary>Stores a secret, or forgets it for null, and tells whether the disk now agrees.</summary>
    public static bool Set(string key, string? secret)
    {
        lock (s_lock)
        {
            Store[key] = secret;
            return Store.Flush();
        }
    }
}
