/*
 * Waits over the shop for a press and turns it into the start of a level. TouchAreaEvent filters
 * the presses and StartGame checks that play is allowed; a billionaire level goes through a
 * rewarded video first, and both ways meet in EnterGame, which tells GameManager once.
 * OnFirstFrame picks the buttons for a shop level or another kind, and may ask for a rating prompt
 * or a special offer.
 */
using VLCore.Events;
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;
using VLHaptics.Haptics;
using VLUserInterface;

/// <summary>Lies over the shop before each level, and lets a press begin it.</summary>
public sealed class StartScreen : Screen
{
    /// <summary>The screen's leaving animation: none, since the camera's move away from the shop takes its place.</summary>
    public const string START_SCREEN_OUT_ANIM = "";

    const string SPECIAL_OFFER_LOCATION = "home";

    /// <summary>
    /// Static, so it outlasts the screen: the rating prompt is skipped on the first start screen of
    /// a run and asked for on later ones.
    /// </summary>
    static bool s_initialised;

    public required SceneObject m_bakeButton;
    public required SceneObject m_serveButton;
    public required SceneObject m_noThanksButton;
    public required SceneObject m_bakeFTUE;

    bool m_gameStarted;
    /// <summary>
    /// Turned off when the studio upgrade button is pressed and on again when PopUpStudioUpgrade
    /// closes, so taps meanwhile start nothing.
    /// </summary>
    bool m_canStart = true;

    public void TouchAreaEvent(TouchArea.PressType press)
    {
        if (press != TouchArea.PressType.DOWN || m_gameStarted || !m_canStart)
            return;
        Velora.TriggerHaptics(HapticsManager.HapticType.LIGHT);
        StartGame();
        m_bakeFTUE.IsActive = false;
    }

    public void StartGame()
    {
        // Nothing is marked as started here, so a refused press can be tried again.
        if (!Velora.CheckCanPlay())
            return;
        if (BillionaireManager.Instance.IsBillionaireLevel())
            Velora.ShowRewardAd(AdLocations.REWARD_BILLIONAIRE, EnterGame);
        else
            EnterGame();
    }

    public void EnterGame()
    {
        // A video can answer after the offer has been declined, or after another has been watched.
        if (m_gameStarted || !IsRunning)
            return;
        m_gameStarted = true;
        GameManager.Instance.LevelStarted();
    }

    public void ShowNoThanksButton() => m_noThanksButton.IsActive = true;

    public void OnNoThanksPressed()
    {
        BillionaireManager.Instance.MarkLevelAsDeclined();
        Owner.IsActive = false;
    }

    protected override void OnCreate()
    {
        TouchArea.Input += TouchAreaEvent;
        UntilDestroyed(() => TouchArea.Input -= TouchAreaEvent);
        GameplayEvents.StudioUpgradeButtonPressed += GameplayEvents_StudioUpgradeButtonPressed;
        UntilDestroyed(() => GameplayEvents.StudioUpgradeButtonPressed -= GameplayEvents_StudioUpgradeButtonPressed);
        CoreEvents.PopupClosed += CoreEvents_PopupClosed;
        UntilDestroyed(() => CoreEvents.PopupClosed -= CoreEvents_PopupClosed);
    }

    protected override void OnFirstFrame()
    {
        if (s_initialised)
            Velora.ShowRateUs();
        s_initialised = true;

        var isShop = GameManager.Instance.IsShopLevel();
        m_bakeFTUE.IsActive = isShop && !ShopFTUE.HasSeen();
        m_bakeButton.IsActive = isShop;
        m_serveButton.IsActive = !isShop;
        m_noThanksButton.IsActive = false;
        if (BillionaireManager.Instance.IsBillionaireLevel())
            StartRoutine(CoroutineUtils.Delay(Tuning.Billionaire.noThanksDelay / TimeUtils.SECOND, ShowNoThanksButton));

        // Tested after the call to ShowRateUs, so the offer gives way to a popup that is already
        // up.
        if (!PopUpBase.IsTherePopupActive())
            Velora.TryToShowSpecialOfferAtLocation(SPECIAL_OFFER_LOCATION);
    }

    void GameplayEvents_StudioUpgradeButtonPressed() => m_canStart = false;

    /// <summary>
    /// With |= the closing of another popup leaves the value as it was.
    /// </summary>
    void CoreEvents_PopupClosed(PopUpBase popup) => m_canStart |= popup is PopUpStudioUpgrade;
}
