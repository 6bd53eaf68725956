using VLCore.Firebase;

namespace Frostivo.Services;

/// <summary>Mobile analytics that only write their events to the log.</summary>
public sealed class MobileAnalyticsStandIn : IMobileAnalytics
{
    public void LogEvent(string name) => Log.Info($"Mobile analytics: {name}");
}
