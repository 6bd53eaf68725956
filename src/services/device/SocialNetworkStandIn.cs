using VLCore.Native;

namespace Frostivo.Services;

/// <summary>A social network that is told nothing, and logs what it would have been.</summary>
public sealed class SocialNetworkStandIn : ISocialNetwork
{
    public bool IsInitialised { get; private set; }

    public void Start(Action finished) =>
        MainThread.Post(() =>
        {
            IsInitialised = true;
            finished();
        });

    public void ReportActivation() => Log.Info("Social network: the game was opened");
}
