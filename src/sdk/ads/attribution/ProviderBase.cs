namespace VLAttribution.Attribution;

/// <summary>An attribution service, which by default is told nothing.</summary>
public abstract class ProviderBase
{
    public abstract void Initialise();

    public virtual void DoOnApplicationPause(bool pause) { }

    public virtual void SendLevelAchievedEvent(int level, float? score) { }

    /// <summary>The callback takes whether the click was attributed, and a link for the caller to open, if any.</summary>
    public virtual void AttributeCrossPromoClick(CrossPromoAttributionInfo? info, Action<bool, string?>? callback) =>
        callback?.Invoke(false, null);

    public virtual void AttributeCrossPromoImpression(CrossPromoAttributionInfo? info) { }
}
