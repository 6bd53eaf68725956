using VLGDPR.GDPR;

namespace Frostivo.Services;

/// <summary>Usage analytics that collect nothing, and log when they are switched.</summary>
public sealed class UsageAnalyticsStandIn : IUsageAnalytics
{
    bool? m_isAllowed;

    public void SetTracking(bool isAllowed)
    {
        if (m_isAllowed != isAllowed)
            Log.Info($"Usage analytics: {(isAllowed ? "on" : "off")}");
        m_isAllowed = isAllowed;
    }
}
