/*
 * Pays the player for time away, at a rate per minute given by the value of one registered
 * upgrade. Losing focus stamps the time; Configure and regained focus compare that stamp with the
 * clock and, after a long enough absence, open the pop-up with the capped time. Pressing its
 * button pays and stamps anew.
 */
using VLCore.UI;
using VLCore.Utils;
using static VLGameSettings.GameSettings.GameSettings;

namespace VLGameplay;

// One upgrade's value may be what the player earns for each minute away.
public sealed partial class UpgradeManager
{
    /// <summary>
    /// In seconds, for upgrades registered without settings: absences above one minute count, and
    /// at most two hours are paid.
    /// </summary>
    const int MIN_TIME_AWAY = 60;
    const int MAX_TIME_AWAY = 7200;

    /// <summary>
    /// One upgrade holds this role; registering another replaces it.
    /// </summary>
    string m_offlineEarningsKey = "";
    bool m_hasOfflineEarnings;
    long m_minTimeAway;
    long m_maxTimeAway;
    VideoRewardButtonSettings? m_offlineEarningsButtonSettings;

    public void RegisterOfflineEarnings(
        string name,
        UpgradeSettings upgradeData,
        VideoRewardButtonSettings? videoRewardButtonSettings,
        int defaultLevel = 0
    )
    {
        RegisterOfflineEarnings(name, UpgradeData.From(upgradeData), defaultLevel);
        // Must follow the call above, which clears the button settings and puts the default limits
        // in place.
        m_offlineEarningsButtonSettings = videoRewardButtonSettings;
        m_minTimeAway = upgradeData.minTimeAway / TimeUtils.SECOND;
        m_maxTimeAway = upgradeData.maxTimeAway / TimeUtils.SECOND;
    }

    public void RegisterOfflineEarnings(string name, UpgradeData upgradeData, int defaultLevel = 0)
    {
        (m_hasOfflineEarnings, m_offlineEarningsKey, m_offlineEarningsButtonSettings) = (true, name, null);
        (m_minTimeAway, m_maxTimeAway) = (MIN_TIME_AWAY, MAX_TIME_AWAY);
        Register(name, upgradeData, defaultLevel);
    }

    // In milliseconds, since the shop's own offline earnings keep the same stamp.
    public void ResetOfflineTime() =>
        Velora.SetLong(BucketGameplaySubmodule.WHILE_AWAY_TIME_STAMP, TimeUtils.GetEpochTimeMills());

    public void CheckOfflineEarnings()
    {
        // Regaining focus while the pop-up is open must not stack a second one.
        if (!m_hasOfflineEarnings || OfflineEarningsPopUp.IsShowing)
            return;

        var now = TimeUtils.GetEpochTimeMills();
        // Without a stamp the default is now, which gives 0 seconds away and no pop-up.
        var away = (now - Velora.GetLong(BucketGameplaySubmodule.WHILE_AWAY_TIME_STAMP, now)) / TimeUtils.SECOND;
        // Exactly the minimum is not enough: with 60, the pop-up opens from 61 seconds. An absence
        // of 10800 seconds is then cut to 7200 by the default maximum, or 120 paid minutes.
        if (away <= m_minTimeAway)
            return;
        PopUpBase
            .ShowPopup<OfflineEarningsPopUp>(OfflineEarningsPopUp.PREFAB_NAME)
            ?.Configure(Math.Min(away, m_maxTimeAway), GetValue(m_offlineEarningsKey), m_offlineEarningsButtonSettings);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Focus can change before Configure has run, when the upgrades may not all be registered.
        if (!m_initialised || !m_hasOfflineEarnings)
            return;
        if (hasFocus)
        {
            CheckOfflineEarnings();
        }
        else
        {
            // The start-up object, which hears of the pause first, has already saved.
            ResetOfflineTime();
            Velora.Save();
        }
    }
}
