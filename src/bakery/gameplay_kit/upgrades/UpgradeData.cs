/*
 * Describes one upgrade and answers what a given level costs, yields and looks like as text. From
 * builds it from the game's settings, or a caller fills it in through the setters. The player's
 * level is not kept here: UpgradeManager holds it and passes it in with each question. Prices and
 * benefits come from the curves in m_cost and m_value, and text is translated when it is asked
 * for, according to the registry's flag at that moment.
 */
using System.Globalization;
using static VLGameSettings.GameSettings.GameSettings;

namespace VLGameplay;

/// <summary>One upgrade: its name, and its price and benefit at each level.</summary>
public sealed class UpgradeData
{
    /// <summary>
    /// The default formats and name also serve settings that leave theirs null; {0} takes the price
    /// or the benefit.
    /// </summary>
    public string m_costFormat = " {0}";
    public string m_benefitFormat = "{0}s";
    public string m_name = "override me";
    public UpgradeCost m_cost = new();
    public UpgradeValue m_value = new();
    public UpgradeLevelCap m_levelCap = new();

    /// <summary>Whether a purchase that leaves the next level out of reach is followed by a video offer.</summary>
    public bool m_freeUpgradeAfterUpgrading;

    /// <summary>Its button's place among its siblings; below 0 the button stays where it is.</summary>
    public int m_order = -1;

    /// <summary>
    /// Read at each use, so the choice made in UpgradeManager.Configure also reaches upgrades
    /// registered before it.
    /// </summary>
    static bool IsLocalised => UpgradeManager.Instance.Localised;

    /// <summary>
    /// Leaves both manualEntry lists empty, so an upgrade built from settings follows its curve. A
    /// list of prices or values has to come in through the setters below or the fields.
    /// </summary>
    public static UpgradeData From(UpgradeSettings settings)
    {
        var (value, cap) = (Tuning.Or(settings.value), Tuning.Or(settings.levelCapSettings));
        var data = new UpgradeData
        {
            m_cost = CostFrom(Tuning.Or(settings.cost)),
            m_value = new()
            {
                exponential = value.exponential,
                quadratic = value.quadratic,
                initialValue = value.initialValue,
                increaseValue = value.increaseValue,
            },
            m_levelCap = new()
            {
                isCapped = cap.isCapped,
                cappedInternal = cap.cappedInternal,
                maxLevel = cap.maxLevel,
            },
            m_freeUpgradeAfterUpgrading = settings.freeUpgradeAfterUpgrading,
            m_order = settings.order,
        };
        // The fallbacks are the field defaults of the new object, which is why these three are set
        // after it is built.
        data.SetName(settings.upgradeName ?? data.m_name);
        data.SetCostFormatString(settings.costFormat ?? data.m_costFormat);
        data.SetBenefitFormatString(settings.benefitFormat ?? data.m_benefitFormat);
        return data;
    }

    /// <summary>
    /// Keeps the object itself, so later changes to it alter the price here too.
    /// </summary>
    public void SetUpgradeCostObject(UpgradeCost cost) => m_cost = cost;

    public void SetUpgradeValueObject(UpgradeValue value) => m_value = value;

    public void SetUpgradeLevelCapObject(UpgradeLevelCap levelCap) => m_levelCap = levelCap;

    public void SetCostFormatString(string format) => m_costFormat = format;

    public void SetBenefitFormatString(string format) => m_benefitFormat = format;

    public void SetName(string name) => m_name = name;

    public void SetFreeUpgradeAfterUpgrading(bool isOffered) => m_freeUpgradeAfterUpgrading = isOffered;

    public void SetOrder(int order) => m_order = order;

    /// <summary>The price of the level after this one.</summary>
    public long GetCost(int level) => m_cost.At(level);

    /// <summary>
    /// Just an internal cap holds the value back: with maxLevel 10, level 12 yields the value of
    /// level 10 while its price goes on rising. An ordinary cap needs no limit here, since
    /// IsAtLevelCap tells the buyer to stop.
    /// </summary>
    public float GetValue(int level, bool capped) =>
        m_value.At(
            capped && m_levelCap is { isCapped: true, cappedInternal: true }
                ? Math.Min(level, m_levelCap.maxLevel)
                : level
        );

    /// <summary>
    /// With maxLevel 10, level 9 can still be raised and level 10 cannot. An internal cap gives
    /// false at any level, so buying goes on.
    /// </summary>
    public bool IsAtLevelCap(int level) =>
        m_levelCap is { isCapped: true, cappedInternal: false } && level >= m_levelCap.maxLevel;

    /// <summary>
    /// The number is formatted first and then placed in m_costFormat: 1500 with "#,##0" becomes "
    /// 1,500" by default in a culture that groups with commas.
    /// </summary>
    public string GetCostFormatted(int level, string formatOption) =>
        Fill(m_costFormat, GetCost(level).ToString(formatOption, CultureInfo.CurrentCulture));

    /// <summary>It keeps growing past an internal cap.</summary>
    public string GetValueFormatted(int level) => Fill(m_benefitFormat, GetValue(level, capped: false));

    public string GetName() => IsLocalised ? Velora.GetLocalisedText(m_name) : m_name;

    public int GetOrder() => m_order;

    public bool GetFreeUpgradeAfterUpgrading() => m_freeUpgradeAfterUpgrading;

    /// <summary>
    /// UpgradeButton takes an empty string to mean that no video may pay.
    /// </summary>
    public string GetCostAdLocation() => m_cost.videoRewardAdLocation;

    public int GetGamesPlayedThisBootForVideoReward() => m_cost.gamesPlayedThisBootBeforeAdsOffered;

    /// <summary>
    /// A value below 0 stops offers by count, though not the offer that can follow a purchase.
    /// </summary>
    public int GetCantAffordVideoRewardTarget() => m_cost.numberOfUpgradesUnaffordableBeforeFreeOffer;

    public bool GetAdPersists() => m_cost.adPersistsWhenIgnored;

    public int GetAttemptsWhilstAvailableBeforeUpgradeHint() => m_cost.attemptsWhilstAvailableBeforeUpgradeHint;

    /// <summary>
    /// A null ad location becomes empty because UpgradeButton compares it with "", and null would
    /// pass there as a real location.
    /// </summary>
    static UpgradeCost CostFrom(UpgradeSettings.Cost cost) =>
        new()
        {
            exponential = cost.exponential,
            quadratic = cost.quadratic,
            initialValue = cost.initialValue,
            increaseValue = cost.increaseValue,
            numberOfUpgradesUnaffordableBeforeFreeOffer = cost.numberOfUpgradesUnaffordableBeforeFreeOffer,
            videoRewardAdLocation = cost.videoRewardAdLocation ?? "",
            adPersistsWhenIgnored = cost.adPersistsWhenIgnored,
            gamesPlayedThisBootBeforeAdsOffered = cost.gamesPlayedThisBootBeforeAdsOffered,
            attemptsWhilstAvailableBeforeUpgradeHint = cost.attemptsWhilstAvailableBeforeUpgradeHint,
        };

    /// <summary>
    /// A benefit arrives as a float, so a specifier such as {0:0.0} in its format works; a price
    /// arrives as finished text, on which a specifier has no effect.
    /// </summary>
    static string Fill(string format, object argument) =>
        string.Format(CultureInfo.CurrentCulture, IsLocalised ? Velora.GetLocalisedText(format) : format, argument);
}
