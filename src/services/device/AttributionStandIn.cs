using VLAttribution.Attribution;

namespace Frostivo.Services;

/// <summary>Logs what an attribution service would be told, which is nothing while it is stopped.</summary>
public sealed class AttributionStandIn : IAttributionSdk
{
    bool m_isStopped;

    public event Action? RequestAnswered;

    /// <summary>Raised with each line that is logged.</summary>
    public event Action<string>? Recorded;

    public string? CustomerUserId { get; private set; }

    public void Initialise(string developerKey, string appId, AppsFlyerEventsListener listener) =>
        Record("Initialised");

    public void SetCustomerUserId(string id) => CustomerUserId = id;

    public void Start()
    {
        Record("Started");
        MainThread.Post(ReportStart);
    }

    /// <summary>A real SDK does this again each time that the game comes to the front.</summary>
    public void ReportStart() => RequestAnswered?.Invoke();

    public void Stop(bool isStopped)
    {
        if (isStopped)
            Record("Stopped");
        m_isStopped = isStopped;
        Record("Resumed");
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Record(string.Join(' ', [name, .. parameters.Select(pair => $"{pair.Key}={pair.Value}")]));

    public void RecordCrossPromoteImpression(CrossPromoAttributionInfo info) =>
        Record($"Impression of {info.AppId} in {info.Campaign}");

    public void AttributeAndOpenStore(CrossPromoAttributionInfo info, AppsFlyerEventsListener listener)
    {
        Record($"Click on {info.AppId} in {info.Campaign}");
        listener.onOpenStoreLinkGenerated(
            $"https://store.example.com/content/store/{Uri.EscapeDataString(info.AppId)}.html"
        );
    }

    void Record(string line)
    {
        if (m_isStopped)
            return;
        Log.Info($"[Attribution] {line}");
        Recorded?.Invoke(line);
    }
}
