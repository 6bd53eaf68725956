using VLCore;
using VLCore.Firebase;

/// <summary>Starts the crash reporter, once it says that it is ready.</summary>
public sealed class CrashlyticsInit : Component
{
    protected override void OnFirstFrame() =>
        Host.Port<ICrashReporter>().CheckDependencies(static problem => MainThread.Post(() => Start(problem)));

    static void Start(string? problem)
    {
        if (problem is null)
            FirebaseManager.Init(Hubrix.Server.GetPlayerID());
        else
            Log.Error($"Could not resolve all Firebase dependencies: {problem}");
    }
}
