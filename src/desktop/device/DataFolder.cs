namespace Frostivo.Desktop;

/// <summary>The folder that holds all that the game stores, held against other running copies.</summary>
public sealed class DataFolder : IDisposable
{
    const string LOCK_FILE = "lock";

    readonly FileStream m_lock;

    /// <exception cref="StartupException">
    /// It can't be written, a folder stands where one of the game's files goes, or another copy holds it.
    /// </exception>
    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            m_lock = Lock(InThisFolder(LOCK_FILE));
            ProveWritable();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            m_lock?.Dispose();
            throw new StartupException($"The data folder '{path}' can't be written ({exception.Message})");
        }
        catch (StartupException)
        {
            m_lock?.Dispose();
            throw;
        }
    }

    public static string UsualPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            App.PRODUCT_NAME
        );

    public string Path { get; }

    public void Dispose() => m_lock.Dispose();

    // The system lets go of the lock however the process ends, so a file left behind means nothing.
    FileStream Lock(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new StartupException($"Another running copy of the game is using the data folder '{Path}'.");
        }
    }

    void ProveWritable() => File.Create(InThisFolder("probe.tmp"), 1, FileOptions.DeleteOnClose).Dispose();

    // The system would only say that access to it is denied.
    string InThisFolder(string file)
    {
        var path = System.IO.Path.Combine(Path, file);
        if (Directory.Exists(path))
            throw new StartupException(
                $"The data folder '{Path}' holds a folder named '{file}', where the game keeps a file of that name: move it away."
            );
        return path;
    }
}
