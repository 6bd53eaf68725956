namespace Frostivo.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Something failed, and the code dealt with it.</summary>
    Error,

    /// <summary>An exception that nothing expected: a bug, which fails a test.</summary>
    Fault,
}

/// <summary>One line of the log.</summary>
/// <param name="Context">What the entry is about, such as the object whose set-up is wrong; written after the message.</param>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null, object? Context = null)
{
    public override string ToString() =>
        Exception is null ? $"{Level}: {Message}{About}"
        : Level == LogLevel.Fault ? $"{Level}: {Message}{About}: {Exception}"
        : $"{Level}: {Message}{About}: {Exception.Message}";

    string About => Context is null ? "" : $" ({Context})";
}

/// <summary>The game's log, which any thread may write to.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? cause = null) =>
        Written?.Invoke(new(LogLevel.Error, message, cause));

    /// <summary>An error about one object, which the entry names apart from the message.</summary>
    public static void Error(string message, object context) =>
        Written?.Invoke(new(LogLevel.Error, message, Context: context));

    public static void Fault(string source, Exception exception) =>
        Written?.Invoke(new(LogLevel.Fault, source, exception));
}
