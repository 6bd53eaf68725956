/*
 * Boils three facts down to one verdict on tracking: whether the region counts as EU, whether the
 * device gives out an advertising id, and whether the current consent text was agreed to. A
 * fetched id, a closed pop-up or a compared backend record leads to UpdateConsent, which announces
 * the verdict. Answers are kept through SavedConsent, under the text's version or the device's
 * consent id. The backend's history is compared with them once both the game settings and the
 * record are there, in whichever order they arrive.
 */
using VLCore;
using VLCore.Events;
using VLCore.UI;
using VLCore.Utils;
using VLGameSettings.GameSettings;
using VLGDPR.UI;
using VLServer.Requests;
using ConsentSettings = VLGameSettings.GameSettings.GDPR;

namespace VLGDPR.GDPR;

/// <summary>Decides whether the player may be tracked, asks where the law wants it, and keeps the backend in step.</summary>
public sealed class GDPRManager
{
    /// <summary>The consent id of the device's advertising permission, as the backend spells it.</summary>
    public const string DEVICE_CONSENT = "device_constent";

    /// <summary>
    /// The statuses that count in the backend's history; an entry with another one leaves the state
    /// reached so far unchanged.
    /// </summary>
    public const string CONSENTED = "consented";
    public const string REFUSED = "refused";
    public const string ADMIN_REVOKED = "admin_revoked";

    const float SIGNAL_DELAY = 2;

    static readonly SavedConsent s_deviceConsent = new(DEVICE_CONSENT);

    readonly GDPRServer m_server = new();
    IDelegate? m_delegate;
    GDPRData? m_data;
    GDPRConsentRecord? m_record;
    DeviceSettingsManager? m_deviceSettingsManager;
    /// <summary>
    /// Isn't reset, so one manager shows the pop-up at most once, even if it is closed without an
    /// answer.
    /// </summary>
    bool m_popupShown;
    bool m_trackingEnabled;
    /// <summary>
    /// A copy of the saved answer to the current text. After a save, ReloadAnswer must run before
    /// the verdict can change.
    /// </summary>
    bool m_consentGiven;
    bool m_euCountry;
    bool m_hasGameSettings;
    bool m_splashScreenFinished;

    /// <summary>Supplies the consent texts and their pop-up.</summary>
    public interface IDelegate
    {
        GDPRData? GetGDPRData();
        Template? GetGDPRPopUpPrefab();
    }

    /// <summary>
    /// Falls back to default settings while none are loaded, so callers needn't check for null.
    /// </summary>
    internal static ConsentSettings Settings => Hubrix.GameSettings.GetGameSettings()?.gdpr ?? new();

    /// <summary>
    /// Null until the texts are set. The version is the key, so new texts look up a different
    /// answer.
    /// </summary>
    SavedConsent? Answer => m_data is null ? null : new SavedConsent(m_data.version);

    public void Initialise(IDelegate? del, DeviceSettingsManager? deviceSettingsManager)
    {
        m_delegate = del;
        m_deviceSettingsManager = deviceSettingsManager;
        GameSettingsEvents.GameSettingsUpdated += HandleGameSettingsUpdated;
        DeviceSettings.IDFAReceived += HandleIDFAReceived;
        // The region comes before the id, because the id's callback runs UpdateConsent, which
        // reads m_euCountry.
        CheckEUCountry();
        RequestAdvertisingId();

        if (del is null)
            return;
        SetGDPRData(del.GetGDPRData());
        CoreEvents.OnSplashScreenCompleted += OnSplashScreenFinished;
    }

    /// <summary>
    /// Without consent texts this is true as long as the settings enable consent, although
    /// HasAnsweredGDPR is then false.
    /// </summary>
    public bool HasGivenConsent() => Settings.enabled && (Answer?.IsAgreed ?? true);

    public bool HasAnsweredGDPR() => Answer?.IsAnswered ?? false;

    public bool DoesGDPRApply() => m_euCountry;

    public void SetConsentRecord(GDPRConsentRecord? record)
    {
        m_record = record;
        // A record that comes before the settings waits in m_record until
        // HandleGameSettingsUpdated compares it.
        if (m_hasGameSettings)
            UpdateRecord();
    }

    public void DoOnApplicationPause(bool pause)
    {
        if (pause || m_delegate is null)
            return;
        // The player may have changed the tracking permission while away, so the id is fetched
        // anew on each return.
        RequestAdvertisingId();
        CheckGdpr();
    }

    static IEnumerable<Wait> SignalLater(bool canTrack)
    {
        yield return Wait.Seconds(SIGNAL_DELAY);
        GDPREvents.SendDelayedGDPRCanTrackEvent(canTrack);
    }

    static void SwitchUsageAnalytics(bool canTrack)
    {
        if (Host.OptionalPort<IUsageAnalytics>() is not { } usage)
            return;
        // A failure in the platform's analytics must not break off the caller, which may still
        // have work to do.
        try
        {
            usage.SetTracking(canTrack);
        }
        catch (Exception exception)
        {
            Log.Error("Could not switch the usage analytics", exception);
        }
    }

    void SetGDPRData(GDPRData? data)
    {
        m_data = data;
        ReloadAnswer();
    }

    // A player whose region is unknown gets the stricter rules.
    void CheckEUCountry() =>
        m_euCountry =
            Hubrix.Core.DeviceGetRegion() is not { Length: > 0 } region
            || Settings.euCountries?.Contains(region.ToUpperInvariant()) == true;

    void RequestAdvertisingId() => m_deviceSettingsManager?.Settings.RunAdvertisingIdPlugin(GotAdvertisingIdentifier);

    /// <summary>
    /// Only a prompt to ask again: the flag is dropped, and the id itself decides.
    /// </summary>
    void HandleIDFAReceived(bool trackingEnabled) => RequestAdvertisingId();

    /// <summary>
    /// Judges by the id alone and doesn't read the flag: 0000-0000 means no tracking, 0000-00a1
    /// means tracking.
    /// </summary>
    void GotAdvertisingIdentifier(string advertisingId, bool trackingEnabled)
    {
        // A device that limits tracking reports an id of zeros.
        m_trackingEnabled = advertisingId.AsSpan().ContainsAnyExcept('0', '-');
        // Saves only a first or changed answer, so the time stamp stays that of the last change,
        // which UpdateConsentRecord compares with the backend's times.
        if (!s_deviceConsent.IsAnswered || s_deviceConsent.IsAgreed != m_trackingEnabled)
            s_deviceConsent.Save(m_trackingEnabled, TimeUtils.GetEpochTimeMills());
        UpdateConsent();
    }

    void ReloadAnswer()
    {
        m_consentGiven = Answer?.IsAgreed ?? false;
        UpdateConsent();
    }

    void UpdateConsent()
    {
        // Outside the EU this is true even without an id. Inside, an id without consent gives
        // false, and so does consent without an id.
        var canTrack = !m_euCountry || (m_trackingEnabled && m_consentGiven);
        GDPREvents.SendGDPRCanTrackEvent(canTrack);
        CoroutineHelper.Instance.Run(SignalLater(canTrack));
        SwitchUsageAnalytics(canTrack);
    }

    void OnSplashScreenFinished(bool comingFromSplash)
    {
        m_splashScreenFinished = true;
        HandleLoadScreenClosedEvent();
    }

    void HandleLoadScreenClosedEvent()
    {
        // Only the first completed splash screen counts.
        CoreEvents.OnSplashScreenCompleted -= OnSplashScreenFinished;
        // When the settings put the device's own prompt first, the check is left to the next
        // return from a pause.
        if (Hubrix.GameSettings.GetGameSettings()?.idfaSettings is not { enabled: true, delayGDPRshow: true })
            CheckGdpr();
    }

    void CheckGdpr()
    {
        if (m_data is null || !IsItTimeForGPDR() || m_delegate?.GetGDPRPopUpPrefab() is not { } template)
            return;
        // If no pop-up opens, m_popupShown stays false and a later check tries again.
        if (PopUpBase.ShowPopup<PopUpGDPR>(template, PopupClosed) is not { } popUp)
            return;
        popUp.Configure(m_data);
        m_popupShown = true;
    }

    /// <summary>
    /// All conditions must hold together. With 3 boots and 5 sessions required, a player with 3
    /// boots and 4 sessions isn't asked yet.
    /// </summary>
    bool IsItTimeForGPDR() =>
        !m_popupShown
        && m_euCountry
        && m_splashScreenFinished
        && !HasAnsweredGDPR()
        && Settings is { enabled: true } settings
        && Hubrix.Core.GetUseStats() is { } stats
        && stats.GetNumberOfBoots() >= settings.bootsRequired
        && stats.GetNumberOfSessions() >= settings.sessionsRequired;

    void PopupClosed() => ReloadAnswer();

    void HandleGameSettingsUpdated()
    {
        m_server.UpdateGDPRAgreed(DEVICE_CONSENT, m_trackingEnabled, s_deviceConsent.TimeStamp);
        // The list of EU countries comes with the settings, so the region is judged again.
        CheckEUCountry();
        m_hasGameSettings = true;
        if (m_record is not null)
            UpdateRecord();
    }

    void UpdateRecord()
    {
        if (Answer is not { } answer)
            return;
        UpdateConsentRecord(m_record, answer.IsAgreed, answer.TimeStamp, answer.Id);
        UpdateConsentRecord(m_record, m_trackingEnabled, s_deviceConsent.TimeStamp, DEVICE_CONSENT);
        // The comparison may have overwritten the saved answer with a revocation, so the copy and
        // the verdict are renewed.
        ReloadAnswer();
    }

    /// <summary>Uploads the local answer where the history lacks it or has an older, different one; a revocation wins.</summary>
    void UpdateConsentRecord(GDPRConsentRecord? record, bool agreed, long timeStamp, string consentID)
    {
        var history =
            record?.consents?.OfType<GDPRConsentRecord.Element>().Where(entry => entry.consentID == consentID).ToList()
            ?? [];
        // The backend's state as of the entry reached, which starts as refused.
        var remote = false;
        foreach (var entry in history)
        {
            if (entry.status is CONSENTED or REFUSED)
            {
                remote = entry.status == CONSENTED;
            }
            else if (entry.status == ADMIN_REVOKED)
            {
                // Overwrites the local answer. With both values false, this entry causes no
                // upload, and agreed stays false for the rest of the walk.
                new SavedConsent(consentID).Save(agreed: false, timeStamp: 0);
                agreed = remote = false;
            }

            // A local yes at time 200 is uploaded over a refusal from time 100, but not over one
            // from time 300.
            if (remote != agreed && entry.deviceTime < timeStamp)
                m_server.UpdateGDPRAgreed(consentID, agreed, timeStamp);
        }
        // Also covers a missing record, for which the loop has nothing to compare.
        if (history.Count == 0)
            m_server.UpdateGDPRAgreed(consentID, agreed, timeStamp);
    }
}
