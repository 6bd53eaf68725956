using VLCore.Firebase;

namespace Frostivo.Services;

/// <summary>Writes to the log what a crash reporter would upload; the keys appear only beside a report.</summary>
public sealed class CrashReporterStandIn : ICrashReporter
{
    readonly OrderedDictionary<string, string> m_keys = [];

    public IReadOnlyDictionary<string, string> Keys => m_keys;

    /// <summary>What the dependency check finds wrong, if anything.</summary>
    public string? Problem { get; init; }

    public void CheckDependencies(Action<string?> answer) => MainThread.Post(() => answer(Problem));

    public void EnableCollection() => Log("Collecting");

    public void SetUserId(string? id) => Log($"User {id ?? "unknown"}");

    public void SetKey(string name, string value) => m_keys[name] = value;

    public void Log(string message) => Engine.Log.Info($"[Crash reports] {message}");

    public void RecordNonFatal(Exception exception) =>
        Log($"Non-fatal: {exception.Message} {string.Join(' ', m_keys)}");
}
