namespace VLAttribution.Attribution;

/// <summary>The port to the attribution service's SDK, which answers through the listener that it is given.</summary>
public interface IAttributionSdk
{
    /// <summary>The service has answered a request to start.</summary>
    event Action? RequestAnswered;

    void Initialise(string developerKey, string appId, AppsFlyerEventsListener listener);
    void SetCustomerUserId(string id);
    void Start();
    void Stop(bool isStopped);
    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
    void RecordCrossPromoteImpression(CrossPromoAttributionInfo info);
    void AttributeAndOpenStore(CrossPromoAttributionInfo info, AppsFlyerEventsListener listener);
}
