using VLCore.Native;

namespace Frostivo.Services;

/// <summary>Play analytics that measure nothing, and log when they are started.</summary>
public sealed class PlayAnalyticsStandIn : IPlayAnalytics
{
    public void Start() => Log.Info("Play analytics: started");
}
