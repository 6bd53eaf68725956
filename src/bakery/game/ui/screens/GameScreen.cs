/*
 * Runs the in-game controls by listening to GameplayEvents and playing the matching animations.
 * OnCreate subscribes the handlers and starts with the continue button dead. When the dough has
 * rested, a delay leads to ShowContinueButton; the press goes to GameManager, and baking or the
 * end of a stage clears the prompts again. StartEndSequence shows the stars and, after a delay,
 * ShowEarnings opens the shop earnings popup or tries the customer's end screen.
 * m_showingContinueButton and m_continueButtonCoroutine keep to one pending button, which a
 * restart stops.
 */
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;
using VLUserInterface;
using static CameraController;
using static GameManager;

/// <summary>What the player reads and presses while making a cake, up to its stars.</summary>
public sealed class GameScreen : Screen
{
    public const float SHOW_EARNINGS_DELAY = 3.5f;
    public const string NO_STARS = "Empty";
    public const string ONE_STAR = "Star1";
    public const string TWO_STARS = "2Stars";
    public const string THREE_STARS = "3Stars";
    public const string SCREEN_IN_ANIM = "In";
    public const string SCREEN_OUT_ANIM = "Out";
    public const string BUTTON_HIDDEN_ANIM = "Bakebutton_Transparent_Idle";
    public const string BUTTON_IN_ANIM = "Bakebutton_In";
    public const string BUTTON_OUT_ANIM = "Bakebutton_Out";
    public const string BUTTON_FLASH_ANIM = "Bakebutton_Flash";
    public const string VIGNETTE_ANIM = "Bake";

    public required Animator m_animator;
    public required Animator m_levelCompleteAnimator;
    public required Animator m_continueButtonAnimator;
    public required SceneObject m_bakeButtonText;
    public required SceneObject m_nextButtonText;
    public required SceneObject m_finishButtonText;
    public required Button m_continueButton;
    public required Animator m_bakingVignette;
    public required UiGroup m_bakingVignetteCanvasGroup;
    public required SceneObject m_starsSequence;
    public required Label m_outOfDoughText;
    public required Label m_bakeText;
    public required SceneObject m_outOfDoughMessage;

    /// <summary>The fill of the dough gauge, which is its parent.</summary>
    public required Image m_gaugeFillImage;

    public required UndoButton m_undoButton;
    public required BakeGuage m_bakeGuage;
    public required SceneObject m_starsUI;

    /// <summary>
    /// True from StartBaking until EndBaking, the end of a stage or a restart; OnUpdate fades the
    /// vignette only meanwhile.
    /// </summary>
    bool m_bakingAnimIsPlaying;
    /// <summary>
    /// Set as soon as the delay starts, before the button can be seen, so further DoughRested
    /// events are ignored. Only a restart in the dough stage clears it.
    /// </summary>
    bool m_showingContinueButton;
    /// <summary>
    /// The pending delay, kept so that a restart can stop it; null once ShowContinueButton has run.
    /// </summary>
    Routine? m_continueButtonCoroutine;

    static StageType Stage => GameManager.Instance.CurrentStageType();

    public void OnBakePressed()
    {
        GameManager.Instance.PressedContinue();
        HideContinueButtons();
        m_undoButton.StopResetButtonInput();
    }

    public void OnUndoPressed() => DoughController.Instance.Undo();

    public void ScreenIntro() => m_animator.Play(SCREEN_IN_ANIM);

    public void HideContinueButtons() => m_continueButton.IsInteractable = false;

    /// <summary>
    /// Called on creation and again on GameStarted, so the gauge takes its colour from the level
    /// data current at that time.
    /// </summary>
    public void InitScreen()
    {
        m_gaugeFillImage.Colour = ColourHelper.GetColourFromHex(LevelManager.Instance.CurrentLevelData.doughColourRGBA);
        m_gaugeFillImage.Owner.Parent!.IsActive = Tuning.Gameplay.displayDoughBar;
        m_outOfDoughMessage.IsActive = false;
    }

    /// <summary>
    /// Exactly one label is shown: finish on the final stage, whatever its type, otherwise bake for
    /// dough and next for the rest.
    /// </summary>
    public void EnableCorrectButtonText()
    {
        var isFinal = GameManager.Instance.IsFinalStage();
        m_finishButtonText.IsActive = isFinal;
        m_bakeButtonText.IsActive = !isFinal && Stage == StageType.DOUGH;
        m_nextButtonText.IsActive = !isFinal && Stage != StageType.DOUGH;
    }

    public void ConfigLevelCompleteVisuals(int stars)
    {
        m_starsUI.IsActive = !GameManager.Instance.IsShopLevel();
        // The first arm reads m_starsUI, so that has to be set above. A shop level plays NO_STARS
        // whatever the score; elsewhere a count that matches neither the three-star nor the
        // two-star constant plays ONE_STAR.
        m_levelCompleteAnimator.Play(
            stars switch
            {
                _ when !m_starsUI.IsActive => NO_STARS,
                JudgingSystemManager.THREE_STARS => THREE_STARS,
                JudgingSystemManager.TWO_STARS => TWO_STARS,
                _ => ONE_STAR,
            }
        );
    }

    public void ShowEarnings()
    {
        if (GameManager.Instance.IsShopLevel())
            SetUpShopLevel();
        else
            CustomerManager.Instance.TryShowCustomerEndScreen();
    }

    public void SetUpShopLevel()
    {
        var shop = ShopLevelManager.Instance;
        // Without a snapshot the popup is still asked for, with a null picture.
        var picture = CustomerManager.Instance.GetPlayerCakeImage() is { } snapshot ? new Sprite(snapshot) : null;
        PopUpBase
            .ShowPopup<PopUpShopEarnings>(PopUpShopEarnings.PREFAB_NAME)
            ?.Config(
                shop.MoveCakeToShelf,
                shop.GetAmountEarned(true),
                JudgingSystemManager.Instance.NumStars(),
                picture
            );
    }

    protected override void OnCreate()
    {
        // These events are static and outlive the screen, so each handler is paired with its
        // removal; left subscribed, a destroyed screen would go on being called.
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.EndBaking += GameplayEvents_EndBaking;
        UntilDestroyed(() => GameplayEvents.EndBaking -= GameplayEvents_EndBaking);
        GameplayEvents.DoughRested += GameplayEvents_DoughRested;
        UntilDestroyed(() => GameplayEvents.DoughRested -= GameplayEvents_DoughRested);
        GameplayEvents.GameStarted += GameplayEvent_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvent_GameStarted);
        GameplayEvents.StartEndSequence += GameplayEvent_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvent_StartEndSequence);
        GameplayEvents.OutOfDough += GameplayEvent_OutOfDough;
        UntilDestroyed(() => GameplayEvents.OutOfDough -= GameplayEvent_OutOfDough);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        GameplayEvents.TraySelectionClosed += GameplayEvents_TraySelectionClosed;
        UntilDestroyed(() => GameplayEvents.TraySelectionClosed -= GameplayEvents_TraySelectionClosed);
        InitScreen();
        HideContinueButtons();
    }

    protected override void OnFirstFrame() =>
        m_bakeText.Text = Velora.GetLocalisedText(BakeGuage.IsInteractive ? "GameScreen.Done" : "GameScreen.Bake");

    protected override void OnUpdate()
    {
        // Without an interactive gauge the alpha is not touched here.
        if (m_bakingAnimIsPlaying && BakeGuage.IsInteractive)
            m_bakingVignetteCanvasGroup.Alpha = m_bakeGuage.GetFillDelta();
    }

    void ClearPrompts()
    {
        HideContinueButtons();
        m_outOfDoughMessage.IsActive = false;
    }

    void ResetContinueButton()
    {
        m_continueButtonAnimator.Play(BUTTON_HIDDEN_ANIM);
        EnableCorrectButtonText();
    }

    // The later stages end with their picker's button.
    void ShowContinueButton()
    {
        m_continueButtonCoroutine = null;
        // Tested after the delay, as the stage may have changed meanwhile.
        if (Stage != StageType.DOUGH)
            return;
        m_continueButtonAnimator.Play(BUTTON_IN_ANIM);
        EnableCorrectButtonText();
        m_continueButton.IsInteractable = true;
    }

    void GameplayEvents_DoughRested()
    {
        // In terrain mode, dough that rests without having deformed the surface does not count.
        // The flag stays false then, so a later rest can still bring the button.
        if (
            m_showingContinueButton
            || (GameModeManager.Instance.IsTerrainGameMode() && !TerrainDough.Instance.HasDeformedSurface())
        )
            return;
        m_showingContinueButton = true;
        m_continueButtonCoroutine = StartRoutine(
            CoroutineUtils.Delay(GameManager.Instance.HowLongBeforeTheNextButtonAppears(), ShowContinueButton)
        );
    }

    void GameplayEvent_StartBaking()
    {
        ClearPrompts();
        m_animator.Play(SCREEN_OUT_ANIM);
        m_continueButtonAnimator.Play(BUTTON_OUT_ANIM);
        m_bakingVignette.Owner.IsActive = m_bakingAnimIsPlaying = true;
        m_bakingVignette.Play(VIGNETTE_ANIM);
    }

    /// <summary>
    /// Brings the controls back with the label for the current stage, but the continue button stays
    /// dead until ShowContinueButton enables it.
    /// </summary>
    void GameplayEvents_EndBaking()
    {
        ScreenIntro();
        EnableCorrectButtonText();
        ClearPrompts();
        m_bakingVignette.Owner.IsActive = m_bakingAnimIsPlaying = false;
    }

    /// <summary>
    /// The stage's type makes no difference: the controls come back in the same way as after
    /// baking.
    /// </summary>
    void GameplayEvents_EndStageEvent(StageType stageType) => GameplayEvents_EndBaking();

    void GameplayEvents_RestartedGame()
    {
        ClearPrompts();
        // Left running, the old delay could bring the button up too early in the restarted stage.
        m_continueButtonCoroutine?.Stop();
        m_bakingAnimIsPlaying = false;
        if (Stage != StageType.DOUGH)
            return;
        // Lets the next DoughRested start a new delay.
        m_showingContinueButton = false;
        ResetContinueButton();
    }

    void GameplayEvent_GameStarted()
    {
        ResetContinueButton();
        InitScreen();
    }

    void GameplayEvent_OutOfDough()
    {
        // ShowContinueButton brings the button in for the dough stage alone, so only there is it
        // flashed.
        if (Stage == StageType.DOUGH)
            m_continueButtonAnimator.Play(BUTTON_FLASH_ANIM);
        var key = Stage switch
        {
            StageType.DOUGH => "GameScreen.OutOfDough",
            StageType.GLAZING => "GameScreen.OutOfGlazing",
            StageType.ICING => "GameScreen.OutOfIcing",
            StageType.SPRINKLES => "GameScreen.OutOfSprinkles",
            _ => null,
        };
        if (key is not null)
            m_outOfDoughText.Text = Velora.GetLocalisedText(key);
        m_outOfDoughMessage.IsActive = true;
    }

    void GameplayEvents_CameraTransition(CameraTransitionType transitionType, CameraTransitionPoint point)
    {
        if (point != CameraTransitionPoint.ENDED)
            return;
        // After a move to the shop only the stars are put away. Other moves bring the controls in,
        // except in a shop level with trays enabled, where TraySelectionClosed does that once the
        // player is done choosing.
        if (transitionType == CameraTransitionType.TO_SHOP)
            m_starsSequence.IsActive = false;
        else if (!(GameManager.Instance.IsShopLevel() && UnlockableTrayManager.Instance.IsEnabled()))
            ScreenIntro();
    }

    void GameplayEvents_TraySelectionClosed() => ScreenIntro();

    void GameplayEvent_StartEndSequence()
    {
        ClearPrompts();
        m_animator.Play(SCREEN_OUT_ANIM);
        m_starsSequence.IsActive = true;
        // Only schedules the earnings, so the star animation below is chosen before they appear.
        StartRoutine(CoroutineUtils.Delay(SHOW_EARNINGS_DELAY, ShowEarnings));
        ConfigLevelCompleteVisuals(JudgingSystemManager.Instance.NumStars());
    }
}
