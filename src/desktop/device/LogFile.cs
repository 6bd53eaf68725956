using System.Globalization;
using System.Text;

namespace Frostivo.Desktop;

/// <summary>Writes the log to the data folder, keeping the one before it; faults also go to the terminal.</summary>
public sealed class LogFile : IDisposable
{
    public const string FILE_NAME = "frostivo.log";

    const string PREVIOUS_FILE_NAME = "frostivo.previous.log";
    const long LARGEST = 4 << 20;

    readonly Lock m_lock = new();
    readonly string m_folder;
    readonly HashSet<string> m_shownFaults = [];
    FileStream? m_file;

    public LogFile(string folder)
    {
        m_folder = folder;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (m_lock)
            m_file?.Dispose();
    }

    void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n");
        lock (m_lock)
        {
            if (entry.Level == LogLevel.Fault && m_shownFaults.Add(entry.Message))
                Console.Error.WriteLine(entry);
            try
            {
                if (m_file is not { CanWrite: true, Position: < LARGEST })
                    m_file = StartAfresh();
                m_file.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and the terminal is the only place left to say so.
                if (entry.Level == LogLevel.Error)
                    Console.Error.Write(line);
            }
        }
    }

    FileStream StartAfresh()
    {
        m_file?.Dispose();
        var path = Path.Combine(m_folder, FILE_NAME);
        if (File.Exists(path))
            File.Move(path, Path.Combine(m_folder, PREVIOUS_FILE_NAME), overwrite: true);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
