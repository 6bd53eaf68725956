using System.Security.Cryptography;

namespace VLCore.Utils;

/// <summary>Tells whether downloaded files still hold what was written, as a file can be emptied or cut short later.</summary>
/// <remarks>A file is read once a run, and again only once it has been written since, so that checks cost nothing.</remarks>
public sealed class DownloadCheck
{
    readonly Dictionary<string, DateTimeOffset> m_intact = [];

    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>Remembers a file that was just written whole.</summary>
    public void Written(string path)
    {
        if (Files.WrittenAt(path) is { } written)
            m_intact[path] = written;
    }

    /// <summary>Whether the file holds the bytes of that digest; a damaged one is deleted, with a line in the log.</summary>
    public bool IsIntact(string path, string digest)
    {
        if (Files.WrittenAt(path) is not { } written)
            return false;
        if (m_intact.TryGetValue(path, out var seen) && seen == written)
            return true;
        if (Files.Read(path) is { } bytes && Digest(bytes) == digest)
        {
            m_intact[path] = written;
            return true;
        }

        m_intact.Remove(path);
        Discard(path);
        return false;
    }

    /// <summary>Deletes a downloaded file found damaged, so that it is fetched again, with a line in the log.</summary>
    public static void Discard(string path)
    {
        Log.Warning($"The downloaded file {path} is damaged, and will be fetched again");
        Files.Delete(path);
    }
}
