/*
 * Shows how near the player is to the next level, and swaps to the level-up button once progress
 * reaches 1. Changes of money, level-ups and presses of the upgrade button arrive as static
 * events, and each handler redraws from the managers' current values. Of those handlers only the
 * level-up one, besides the first frame, may bring up the hint, which moves the whole bar under
 * another parent until the next level-up.
 */
using System.Globalization;
using VLCore.UI;
using VLGameplay;

/// <summary>Fills with the balance towards the next player level, and turns into its button when that can be bought.</summary>
public sealed class LevelBar : Component
{
    public const string ANIM_DEFAULT = "Default";
    public const string ANIM_LEVELUPIN = "LevelUpIn";
    public const string ANIM_LEVELUPIDLE = "LevelUpIdle";
    public const string ANIM_DISABLE = "Disable";

    public required Image m_fillBar;
    public required SceneObject m_ftue;
    public required UIAnimator m_anim;

    /// <summary>Holds the bar, above the hint, while that shows.</summary>
    public required SceneObject m_ftueParent;

    public required Label m_amountNeeded;

    bool m_showingLevelUpButton;
    SceneObject? m_oldParent;

    static float Progress => PlayerLevelManager.Instance.NormalisedProgress();

    static bool HasUpgradesLeft => !StudioUpgradeManager.Instance.HasAllUnlocks();

    public void SetVisuals(bool tryShowFTUE)
    {
        SetBar(tryShowFTUE);
        SetText();
    }

    public void SetBar(bool tryShowFTUE)
    {
        m_fillBar.FillAmount = Progress;
        if (Progress >= 1)
            ShowLevelUpButton(tryShowFTUE);
        else
            HideLevelUpButton();
    }

    public void SetText() =>
        m_amountNeeded.Text = PlayerLevelManager.Instance.LevelMax().ToString(CultureInfo.InvariantCulture);

    public void CheckVisibility() => Owner.IsActive = HasUpgradesLeft;

    public void ShowLevelUpButton(bool tryShowFTUE)
    {
        // MoneyUpdated clears the flag before it comes here, so the animator's current animation
        // is checked as well; otherwise each change of money at full progress would play the entry
        // again.
        if (!m_showingLevelUpButton && m_anim.GetCurrentAnim() is not (ANIM_LEVELUPIDLE or ANIM_LEVELUPIN))
            m_anim.PlayAnimation(ANIM_LEVELUPIN);
        m_showingLevelUpButton = true;
        if (tryShowFTUE)
            TryShowFTUE();
    }

    public void HideLevelUpButton()
    {
        m_showingLevelUpButton = false;
        // At full progress the animation is left alone, so that MoneyUpdated can pass through here
        // on its way to ShowLevelUpButton without the button dropping out.
        if (Progress < 1)
            m_anim.PlayAnimation(ANIM_DISABLE);
    }

    public void TryShowFTUE()
    {
        var visits = Velora.GetInt(BucketGameplay.TIMES_NOT_SEEN_UPGRADE_FTUE, 0);
        // With a limit of 3, showing the hint stores 0, the next four calls store 1, 2, 3 and 4,
        // and the fifth shows it again because 4 is over 3. A hint held back by BakeFTUE stays
        // due, as the count goes on rising.
        var isDue =
            !Velora.GetBool(BucketGameplay.SEEN_PLAYER_LEVEL_FTUE, false)
            || visits > Tuning.Gameplay.showUpgradeFTUEVisits;
        var shows = isDue && !BakeFTUE.IsShowing() && HasUpgradesLeft;
        if (shows)
        {
            // Only the first parent is kept: if the hint shows twice with no level-up between,
            // Owner.Parent is already m_ftueParent.
            m_oldParent ??= Owner.Parent;
            m_ftue.IsActive = true;
            Owner.SetParent(m_ftueParent);
            Velora.SetBool(BucketGameplay.SEEN_PLAYER_LEVEL_FTUE, true);
        }
        Velora.SetInt(BucketGameplay.TIMES_NOT_SEEN_UPGRADE_FTUE, shows ? 0 : visits + 1);
        Velora.Save();
    }

    public void GameplayEvents_LevelUpFtueClosed() => m_ftue.IsActive = false;

    protected override void OnCreate()
    {
        GameplayEvents.LevelUp += GameplayEvents_LevelUp;
        UntilDestroyed(() => GameplayEvents.LevelUp -= GameplayEvents_LevelUp);
        GameplayEvents.StudioUpgradeButtonPressed += GameplayEvents_StudioUpgradeButtonPressed;
        UntilDestroyed(() => GameplayEvents.StudioUpgradeButtonPressed -= GameplayEvents_StudioUpgradeButtonPressed);
        SimpleBank.MoneyValueChanged += MoneyUpdated;
        UntilDestroyed(() => SimpleBank.MoneyValueChanged -= MoneyUpdated);
    }

    protected override void OnFirstFrame()
    {
        SetVisuals(tryShowFTUE: true);
        CheckVisibility();
    }

    void MoneyUpdated(long balance)
    {
        HideLevelUpButton();
        SetVisuals(tryShowFTUE: false);
    }

    void GameplayEvents_LevelUp(int level)
    {
        // The old hint and parent are undone first, because SetVisuals may show the hint anew and
        // move the bar again.
        m_ftue.IsActive = false;
        if (m_oldParent is not null)
            Owner.SetParent(m_oldParent);
        SetVisuals(tryShowFTUE: true);
        CheckVisibility();
    }

    void GameplayEvents_StudioUpgradeButtonPressed()
    {
        m_ftue.IsActive = false;
        HideLevelUpButton();
        CheckVisibility();
    }
}
