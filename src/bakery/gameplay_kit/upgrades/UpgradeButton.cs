/*
 * Keeps one upgrade's button in step with the registry and the player's balance. On its first
 * frame it counts whether the upgrade is affordable and may switch to a video offer; after that,
 * money changes, presses and finished videos lead to Refresh, which rewrites the labels and lets
 * ShowState choose the animation. What a press does hangs on m_costType, which lives with the
 * button, while the counters behind offers and hints are stored through Velora under the upgrade's
 * name. The upgrade must be registered before the button is created.
 */
using System.Globalization;
using VLCore;
using VLCore.UI;
using static BucketGameplaySubmodule;

namespace VLGameplay;

/// <summary>Shows one upgrade and buys its next level, for coins or, when those keep running short, for a video.</summary>
public sealed class UpgradeButton : Component
{
    public const string ANIM_DEFAULT = "Default";
    public const string ANIM_VIDEOREWARD = "VideoReward";
    public const string ANIM_DISABLED = "Disabled";
    public const string ANIM_MAX = "Max";
    public const string ANIM_PRESS = "Press";

    const float VFX_PRESS_SPAWN_TIME = 1;
    /// <summary>
    /// Matches the default of attemptsWhilstAvailableBeforeUpgradeHint, which turns the repeated
    /// hint off.
    /// </summary>
    const int NEVER = -1;

    /// <summary>The upgrade's name in the registry.</summary>
    public required string m_type;

    /// <summary>
    /// A localisation key when the registry is localised, otherwise the format itself.
    /// </summary>
    public string m_levelString = "Level {0}";
    public string m_costValueFormat = "";
    public Label? m_level;
    public required Label m_cost;
    public required Label m_name;
    public Label? m_value;
    public required Button m_button;
    public SceneObject? m_FTUEUpgradeArrow;
    public UIAnimator? m_uiAnimator;
    public Template? m_onPressVFX;

    /// <summary>The price that the button last showed, which a press pays.</summary>
    long m_upgradeCost;

    /// <summary>
    /// Starts as MONEY, the enum's zero value, so a new button has to earn its video offer again
    /// from the stored count.
    /// </summary>
    CostType m_costType;

    /// <summary>What pays for the next level.</summary>
    public enum CostType
    {
        MONEY,
        VIDEO,
    }

    static UpgradeManager Upgrades => UpgradeManager.Instance;

    /// <summary>
    /// Asks for the current price afresh instead of using m_upgradeCost, so it is right even
    /// straight after an upgrade, before Refresh.
    /// </summary>
    bool IsAffordable => SimpleBank.Instance.CanAfford(Upgrades.GetCost(m_type));
    bool MayOfferVideo => Upgrades.GetCostAdLocation(m_type) != "" && !IsAtLevelCap();

    public bool HasAnimations() => m_uiAnimator is not null;

    public bool IsAtLevelCap() => Upgrades.IsAtLevelCap(m_type);

    /// <summary>
    /// The cap is tested first because the level may have risen elsewhere since the last refresh. A
    /// failed purchase disables the button until ShowState next runs.
    /// </summary>
    public void OnPressed()
    {
        if (IsAtLevelCap())
            Refresh();
        else if (m_costType == CostType.VIDEO)
            Velora.ShowRewardAd(Upgrades.GetCostAdLocation(m_type), HandleVideoWatched, RefreshIfAlive);
        else if (SimpleBank.Instance.Purchase(m_upgradeCost))
            CompletePurchase();
        else
            m_button.IsInteractable = false;
    }

    public void OnReEnable() => Refresh();

    public void PlayPressAnim() => m_uiAnimator?.PlayAnimation(ANIM_PRESS, ShowState);

    protected override void OnCreate()
    {
        // These events are static and would go on calling a destroyed button, so both handlers are
        // removed with it.
        SimpleBank.MoneyValueChanged += HandleMoneyChanged;
        UntilDestroyed(() => SimpleBank.MoneyValueChanged -= HandleMoneyChanged);
        GameplayEvents.GameStarted += GameplayEvents_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvents_GameStarted);
        // Set once here and not by Refresh; an unregistered name throws in the lookup.
        m_name.Text = Upgrades.GetName(m_type);
    }

    protected override void OnFirstFrame()
    {
        if (Upgrades.GetOrder(m_type) is >= 0 and var order)
            Owner.SiblingIndex = order;
        // Counts the first frames at which the player could afford the upgrade; NeedsHint compares
        // this with its patience, and a coin purchase sets it back to 0.
        if (IsAffordable)
            Velora.IncrementAndSetInt(UPGRADE_AFFORD_COUNT, m_type);
        // Comes before Refresh so that an offer made here is drawn at once.
        if (MayOfferVideo)
            TryOfferVideo();
        Refresh();
    }

    void HandleMoneyChanged(long balance) => Refresh();

    void GameplayEvents_GameStarted()
    {
        // An ignored offer that does not persist loses its count, so the next button must build it
        // up again. One that persists keeps the count at its target and is offered again.
        if (m_costType == CostType.VIDEO && !Upgrades.GetAdPersists(m_type))
            ResetUnaffordableCount();
    }

    void ResetUnaffordableCount() => Velora.SetInt(UPGRADE_UNAFFORD_COUNT, 0, m_type);

    void TryOfferVideo()
    {
        var plays = Hubrix.Core.GetUseStats()?.GetNumberOfPlaysThisBoot() ?? 0;
        if (plays < Upgrades.GetGamesPlayedThisBootForVideoReward(m_type))
            return;
        // Being able to pay breaks the run, so the target refers to unaffordable first frames in a
        // row.
        if (IsAffordable)
        {
            ResetUnaffordableCount();
            return;
        }

        var (count, target) = (
            Velora.IncrementAndSetInt(UPGRADE_UNAFFORD_COUNT, m_type),
            Upgrades.GetCantAffordVideoRewardTarget(m_type)
        );
        // With a target of 3, counts 1 and 2 pass without an offer and the third makes it; a
        // target below 0 rules it out.
        if (target >= 0 && count >= target)
            OfferVideo();
    }

    void OfferVideo()
    {
        m_costType = CostType.VIDEO;
        Velora.IncreaseRewardAdOfferedCount();
    }

    void CompletePurchase()
    {
        Velora.PlayOneShotSFX(Hubrix.Audio.AudioSoundList.UpgradeButton);
        Velora.SetInt(UPGRADE_AFFORD_COUNT, 0, m_type);
        ShowPressEffect();
        // The coins were taken in OnPressed, so this just raises the level. It precedes Refresh,
        // which then shows the next price.
        Upgrades.Upgrade(m_type, videoReward: false);
        ResetUnaffordableCount();
        Velora.SetBool(UPGRADE_PURCHASED, true, m_type);
        Refresh();
        // This offer skips the count and the games-played threshold. ShowState has to run again
        // because Refresh drew the button before the offer existed.
        if (!IsAffordable && Upgrades.GetFreeUpgradeAfterUpgrading(m_type) && MayOfferVideo)
        {
            OfferVideo();
            ShowState();
        }
    }

    // While the video played, something else may have taken the upgrade to its cap, or the button away.
    void HandleVideoWatched()
    {
        // Back to coins before anything else, so one video pays for one level at most.
        m_costType = CostType.MONEY;
        ResetUnaffordableCount();
        if (!IsAtLevelCap())
        {
            Upgrades.Upgrade(m_type, videoReward: true);
            ShowPressEffect();
        }
        RefreshIfAlive();
    }

    void ShowPressEffect()
    {
        if (this.IsAlive())
            m_onPressVFX?.Instantiate(Owner).Add(new KillMePlease { m_killTime = VFX_PRESS_SPAWN_TIME });
    }

    void RefreshIfAlive()
    {
        if (this.IsAlive())
            Refresh();
    }

    void Refresh()
    {
        m_upgradeCost = Upgrades.GetCost(m_type);
        if (IsAtLevelCap())
        {
            m_cost.Text = Velora.GetLocalisedText("UpgradeButtons.Max");
            m_level?.Text = m_cost.Text;
        }
        else
        {
            var levelFormat = Upgrades.Localised ? Velora.GetLocalisedText(m_levelString) : m_levelString;
            var costFormat = m_costValueFormat == "" ? "#,##0" : m_costValueFormat;
            // Levels are stored from 0 but shown from 1.
            m_level?.Text = string.Format(CultureInfo.CurrentCulture, levelFormat, Upgrades.GetLevel(m_type) + 1);
            m_cost.Text = Upgrades.GetCostFormatted(m_type, UpgradeManager.CURRENT_LEVEL, costFormat);
        }
        m_value?.Text = Upgrades.GetValueFormatted(m_type);
        // The arrow's present state is passed in because NeedsHint may keep an arrow that is
        // already up.
        m_FTUEUpgradeArrow?.IsActive = !IsAtLevelCap() && IsAffordable && NeedsHint(m_FTUEUpgradeArrow.IsActive);
        ShowState();
    }

    /// <summary>Until the first purchase, and again once the player has passed the upgrade over often enough.</summary>
    bool NeedsHint(bool isShown)
    {
        var patience = Upgrades.GetAttemptsWhilstAvailableBeforeUpgradeHint(m_type);
        // With a patience of 3, a player who has bought before sees the arrow again at the third
        // affordable first frame. Below that count, or with NEVER, it shows just until the first
        // coin purchase.
        if (patience == NEVER || Velora.GetInt(UPGRADE_AFFORD_COUNT, 0, m_type) < patience)
            return !Velora.GetBool(UPGRADE_PURCHASED, false, m_type);
        // A video offer does not bring up a new arrow, but leaves one that is showing.
        return m_costType == CostType.MONEY || isShown;
    }

    void ShowState()
    {
        // Order matters: the cap outranks a video offer, and an offer outranks affordability, so
        // an offered video stays pressable when the player has too few coins.
        var state =
            IsAtLevelCap() ? ANIM_MAX
            : m_costType == CostType.VIDEO ? ANIM_VIDEOREWARD
            : IsAffordable ? ANIM_DEFAULT
            : ANIM_DISABLED;
        m_button.IsInteractable = state is ANIM_DEFAULT or ANIM_VIDEOREWARD;
        m_uiAnimator?.PlayAnimation(state, checkIsPlayingFirst: true);
    }
}
