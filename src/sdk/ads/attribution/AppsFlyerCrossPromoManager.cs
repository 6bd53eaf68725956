namespace VLAttribution.Attribution;

/// <summary>Attributes house-advert clicks and impressions to the promoted games.</summary>
public sealed class AppsFlyerCrossPromoManager
{
    Action<bool, string?>? m_clickAttributionCallback;

    public AppsFlyerCrossPromoManager() => AppsFlyerEventsListener.OnOpenStoreLinkGenerated += OnOpenStoreLinkGenerated;

    /// <summary>Calls back once, before it returns; with no link when the SDK has opened the store itself.</summary>
    public void AttributeClick(CrossPromoAttributionInfo? info, Action<bool, string?>? callback)
    {
        m_clickAttributionCallback = callback;
        if (info is not null)
            Host.Port<IAttributionSdk>().AttributeAndOpenStore(info, AppsFlyerEventsListener.Initialise());
        CallClickAttributionCallback(success: info is not null, link: null);
    }

    public void AttributeImpression(CrossPromoAttributionInfo? info)
    {
        if (info is not null)
            Host.Port<IAttributionSdk>().RecordCrossPromoteImpression(info);
    }

    void OnOpenStoreLinkGenerated(string? link) => CallClickAttributionCallback(link is not null, link);

    void CallClickAttributionCallback(bool success, string? link)
    {
        (var callback, m_clickAttributionCallback) = (m_clickAttributionCallback, null);
        callback?.Invoke(success, link);
    }
}
