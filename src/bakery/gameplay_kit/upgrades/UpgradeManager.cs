/*
 * Keeps the registered upgrades and the player's level in each, and answers the buttons' questions
 * about them. A name leads through m_upgradeIndex to a position shared by the level and data
 * lists; most queries then pass the level on to UpgradeData. At start-up the upgrades are
 * registered first, which loads their saved levels, and Configure follows. Upgrade raises and
 * stores a level, then tells the listeners. Asking about an unregistered name throws.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using static VLGameSettings.GameSettings.GameSettings;

namespace VLGameplay;

/// <summary>The game's upgrades by name, with the level that the player has reached in each.</summary>
/// <remarks>Wherever a level is asked for, one below 0 stands for the current one.</remarks>
public sealed partial class UpgradeManager : MonoSingleton<UpgradeManager>
{
    public const int CURRENT_LEVEL = -1;

    /// <summary>
    /// A plain delegate field, so subscribers must use += and -=; an assignment would drop the
    /// others. Being static, it also holds them until they remove themselves.
    /// </summary>
    public static StringDelegate? UpgradeUpgraded;

    /// <summary>
    /// Positions stay valid because entries are replaced or appended, not removed.
    /// </summary>
    readonly Dictionary<string, int> m_upgradeIndex = [];
    readonly List<int> m_upgradeLevel = [];
    readonly List<UpgradeData> m_upgradeData = [];
    /// <summary>
    /// Equals the length of both lists, and so is the position of the next new upgrade.
    /// </summary>
    int m_nUpgrades;
    bool m_initialised;
    bool m_useLocalisedStrings;
    string m_lastUpgrade = "";

    /// <summary>Takes an upgrade's name.</summary>
    public delegate void StringDelegate(string upgradeName);

    /// <summary>Whether the upgrades' names and formats are localisation keys.</summary>
    public bool Localised => m_useLocalisedStrings;

    public static void SendUpgradeUpgraded(string upgradeName) => UpgradeUpgraded?.Invoke(upgradeName);

    // The registry outlives the scene whose start-up registers the upgrades, so a name may come a second time.
    public void Register(string name, UpgradeData upgradeData, int defaultLevel = 0)
    {
        // The default level counts only while no level is stored for this name.
        var level = Velora.GetInt(BucketGameplaySubmodule.UPGRADE_MANAGER_UPGRADE, defaultLevel, name);
        // A repeated name keeps its position and takes the new data, with its level read again
        // from storage.
        if (m_upgradeIndex.TryGetValue(name, out var index))
        {
            (m_upgradeData[index], m_upgradeLevel[index]) = (upgradeData, level);
            return;
        }
        // The position is taken before the lists grow, so both must gain exactly one entry here to
        // stay aligned.
        m_upgradeIndex[name] = m_nUpgrades++;
        m_upgradeLevel.Add(level);
        m_upgradeData.Add(upgradeData);
    }

    public void Register(string name, UpgradeSettings upgradeData, int defaultLevel = 0) =>
        Register(name, UpgradeData.From(upgradeData), defaultLevel);

    /// <summary>
    /// Swaps price and benefit but keeps the level; the name must already be registered.
    /// </summary>
    public void UpdateUpgrade(string upgradeName, UpgradeSettings upgradeData) =>
        m_upgradeData[m_upgradeIndex[upgradeName]] = UpgradeData.From(upgradeData);

    /// <summary>To be called once all upgrades are registered.</summary>
    public void Configure(bool useLocalisedStrings)
    {
        (m_initialised, m_useLocalisedStrings) = (true, useLocalisedStrings);
        // Needs the offline upgrade to be registered by now, or the check returns at once.
        CheckOfflineEarnings();
    }

    /// <summary>Raises the level by one; paying for it is up to the caller.</summary>
    public void Upgrade(string upgradeName, bool videoReward)
    {
        // The cap is not tested here, so a caller that respects it asks IsAtLevelCap first.
        var level = ++m_upgradeLevel[m_upgradeIndex[upgradeName]];
        // Stored before the listeners are told, so they read the new level from either place.
        Velora.SetInt(BucketGameplaySubmodule.UPGRADE_MANAGER_UPGRADE, level, upgradeName);
        SendUpgradeUpgraded(upgradeName);

        var record = new ProgressionSchema(upgradeName.ToLowerInvariant());
        record.SetValue(level);
        Hubrix.Analytics.AddEvent(record);
        m_lastUpgrade = upgradeName;
    }

    /// <summary>Records nothing: <see cref="Upgrade"/> reports each level itself.</summary>
    public void SendAnalyticEvent() { }

    public string GetLastUpgradeType() => m_lastUpgrade;

    public void LastUpgradePurchasedForVideo(string type)
    {
        // Clears the name just when this upgrade was the last one raised, leaving a later
        // upgrade's name alone.
        if (m_lastUpgrade == type)
            m_lastUpgrade = "";
    }

    public int GetLevel(string name) => m_upgradeLevel[m_upgradeIndex[name]];

    public string GetName(string name) => DataOf(name).GetName();

    public int GetOrder(string name) => DataOf(name).GetOrder();

    /// <summary>
    /// At the current level this is the price of the next one.
    /// </summary>
    public long GetCost(string name, int level = CURRENT_LEVEL) => DataOf(name).GetCost(Resolve(name, level));

    public string GetCostFormatted(string name, int level, string format) =>
        DataOf(name).GetCostFormatted(Resolve(name, level), format);

    /// <summary>
    /// Held at an internal cap, unlike the formatted value: this is the figure that offline
    /// earnings are paid by.
    /// </summary>
    public float GetValue(string name, int level = CURRENT_LEVEL) =>
        DataOf(name).GetValue(Resolve(name, level), capped: true);

    public string GetValueFormatted(string name, int level = CURRENT_LEVEL) =>
        DataOf(name).GetValueFormatted(Resolve(name, level));

    public bool IsAtLevelCap(string name) => DataOf(name).IsAtLevelCap(GetLevel(name));

    public string GetCostAdLocation(string name) => DataOf(name).GetCostAdLocation();

    public int GetGamesPlayedThisBootForVideoReward(string name) => DataOf(name).GetGamesPlayedThisBootForVideoReward();

    public int GetCantAffordVideoRewardTarget(string name) => DataOf(name).GetCantAffordVideoRewardTarget();

    public bool GetAdPersists(string name) => DataOf(name).GetAdPersists();

    public int GetAttemptsWhilstAvailableBeforeUpgradeHint(string name) =>
        DataOf(name).GetAttemptsWhilstAvailableBeforeUpgradeHint();

    public bool GetFreeUpgradeAfterUpgrading(string name) => DataOf(name).GetFreeUpgradeAfterUpgrading();

    protected override void Init() { }

    UpgradeData DataOf(string name) => m_upgradeData[m_upgradeIndex[name]];

    /// <summary>
    /// Level 0 is a real level, so the test is for negatives: with the player at level 4, -1 gives
    /// 4 and 0 stays 0.
    /// </summary>
    int Resolve(string name, int level) => level < 0 ? GetLevel(name) : level;
}
