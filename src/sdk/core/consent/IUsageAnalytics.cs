namespace VLGDPR.GDPR;

/// <summary>The port to a platform's own usage analytics, where it has any.</summary>
public interface IUsageAnalytics
{
    /// <summary>Switches usage events, device statistics and performance reports; off also limits user tracking.</summary>
    void SetTracking(bool isAllowed);
}
