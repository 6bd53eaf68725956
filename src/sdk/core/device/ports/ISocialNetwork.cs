namespace VLCore.Native;

/// <summary>The port to a social network that counts how often the game is opened.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }

    /// <summary>Calls back on the main thread, whether or not it could start.</summary>
    void Start(Action finished);

    void ReportActivation();
}
