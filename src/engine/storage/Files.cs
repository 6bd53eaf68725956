namespace Frostivo.Engine;

/// <summary>The game's files; a write either happens whole or not at all.</summary>
/// <remarks>Nothing here throws for a full disk or a missing file: it logs what is worth it, and says that it failed.</remarks>
public static class Files
{
    public static string DataFolder => Host.Current.DataFolder;

    /// <summary>For downloads that can be fetched again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The file's bytes, or null when it is missing or unreadable.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        if (Exists(path))
            Attempt("read", path, () => bytes = File.ReadAllBytes(path));
        else if (Directory.Exists(path))
            Log.Error($"Could not read {path}, as it is a folder");
        return bytes;
    }

    /// <summary>When the file was written, by the game's calendar; null when it is missing.</summary>
    public static DateTimeOffset? WrittenAt(string path) => Exists(path) ? File.GetLastWriteTimeUtc(path) : null;

    /// <summary>The paths of the files directly in a folder.</summary>
    public static string[] List(string folder)
    {
        string[] paths = [];
        if (Directory.Exists(folder))
            Attempt("list", folder, () => paths = Directory.GetFiles(folder));
        return paths;
    }

    /// <summary>Writes under a temporary name, flushes and renames, making the folder if need be.</summary>
    public static bool Write(string path, byte[] bytes, bool ownerOnly = false)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var written = Attempt(
            "write",
            path,
            () =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                File.Delete(temporary);
                using (var stream = new FileStream(temporary, options))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.SetLastWriteTimeUtc(temporary, Time.UtcNow.UtcDateTime);
                File.Move(temporary, path, overwrite: true);
            }
        );
        if (!written)
            Delete(temporary);
        return written;
    }

    /// <summary>Renames a file, replacing any at the new path.</summary>
    public static bool Move(string from, string to) =>
        Attempt("move", from, () => File.Move(from, to, overwrite: true));

    /// <summary>Tells whether the file is gone, which it also is if it never existed.</summary>
    public static bool Delete(string path) => !Exists(path) || Attempt("delete", path, () => File.Delete(path));

    static bool Attempt(string verb, string path, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Could not {verb} {path}", exception);
            return false;
        }
    }
}
