namespace VLCore.Firebase;

/// <summary>The port to a crash-reporting SDK.</summary>
public interface ICrashReporter
{
    /// <summary>Answers later, on any thread: null when all is ready, or else what is wrong.</summary>
    void CheckDependencies(Action<string?> answer);

    void EnableCollection();

    void SetUserId(string? id);

    void SetKey(string name, string value);

    void Log(string message);

    void RecordNonFatal(Exception exception);
}
