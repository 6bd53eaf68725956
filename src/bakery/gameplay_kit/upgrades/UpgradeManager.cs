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

    public static StringDelegate? UpgradeUpgraded;

    readonly Dictionary<string, UpgradeData> m_upgradeData = [];
    readonly Dictionary<string, int> m_upgradeLevel = [];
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
        m_upgradeData[name] = upgradeData;
        m_upgradeLevel[name] = Velora.GetInt(BucketGameplaySubmodule.UPGRADE_MANAGER_UPGRADE, defaultLevel, name);
    }

    public void Register(string name, UpgradeSettings upgradeData, int defaultLevel = 0) =>
        Register(name, UpgradeData.From(upgradeData), defaultLevel);

    public void UpdateUpgrade(string upgradeName, UpgradeSettings upgradeData) =>
        m_upgradeData[upgradeName] = UpgradeData.From(upgradeData);

    /// <summary>To be called once all upgrades are registered.</summary>
    public void Configure(bool useLocalisedStrings)
    {
        (m_initialised, m_useLocalisedStrings) = (true, useLocalisedStrings);
        CheckOfflineEarnings();
    }

    /// <summary>Raises the level by one; paying for it is up to the caller.</summary>
    public void Upgrade(string upgradeName, bool videoReward)
    {
        var level = ++m_upgradeLevel[upgradeName];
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
        if (m_lastUpgrade == type)
            m_lastUpgrade = "";
    }

    public int GetLevel(string name) => m_upgradeLevel[name];

    public string GetName(string name) => m_upgradeData[name].GetName();

    public int GetOrder(string name) => m_upgradeData[name].GetOrder();

    public long GetCost(string name, int level = CURRENT_LEVEL) => m_upgradeData[name].GetCost(Resolve(name, level));

    public string GetCostFormatted(string name, int level, string format) =>
        m_upgradeData[name].GetCostFormatted(Resolve(name, level), format);

    public float GetValue(string name, int level = CURRENT_LEVEL) =>
        m_upgradeData[name].GetValue(Resolve(name, level), capped: true);

    public string GetValueFormatted(string name, int level = CURRENT_LEVEL) =>
        m_upgradeData[name].GetValueFormatted(Resolve(name, level));

    public bool IsAtLevelCap(string name) => m_upgradeData[name].IsAtLevelCap(GetLevel(name));

    public string GetCostAdLocation(string name) => m_upgradeData[name].GetCostAdLocation();

    public int GetGamesPlayedThisBootForVideoReward(string name) =>
        m_upgradeData[name].GetGamesPlayedThisBootForVideoReward();

    public int GetCantAffordVideoRewardTarget(string name) => m_upgradeData[name].GetCantAffordVideoRewardTarget();

    public bool GetAdPersists(string name) => m_upgradeData[name].GetAdPersists();

    public int GetAttemptsWhilstAvailableBeforeUpgradeHint(string name) =>
        m_upgradeData[name].GetAttemptsWhilstAvailableBeforeUpgradeHint();

    public bool GetFreeUpgradeAfterUpgrading(string name) => m_upgradeData[name].GetFreeUpgradeAfterUpgrading();

    protected override void Init() { }

    int Resolve(string name, int level) => level < 0 ? GetLevel(name) : level;
}
