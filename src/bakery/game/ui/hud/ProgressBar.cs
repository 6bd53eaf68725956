/*
 * Estimates a shop cake's price as a fraction of the full earnings and shows it with an arrow and
 * a sum. Pressing raises m_target, and each frame m_fillPercent eases towards it at a speed that a
 * routine keeps changing at random. The ingredient events only note what is in hand; its bonus
 * comes with the next press outside the dough stage. When the end sequence starts, the fill that
 * was on show becomes the earnings multiplier. The numbers run on every level, but the bar is
 * visible only on shop levels.
 */
using static CameraController;
using static GameManager;

/// <summary>The price of a cake for the shop, which climbs with the work and with each new ingredient.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The seconds between changes of speed.</summary>
    const float SPEED_RANDOM = 0.1f;

    public required SceneObject m_startPos;
    public required SceneObject m_endPos;
    public required SceneObject m_arrow;
    public required Label m_amountEarned;
    public required UiGroup m_canvasGroup;

    /// <summary>Turns a random number from 0 to 1 into a factor of the speed.</summary>
    public required Curve m_movementCurve;

    public required float m_initSpeed;

    readonly HashSet<string> m_usedIngrediants = [];
    string m_currentIngrediant = "";
    /// <summary>
    /// Where the fill is heading. It can pass 1, since only m_fillPercent is clamped to that.
    /// </summary>
    float m_target;
    float m_undoValue;
    float m_fillPercent;
    float m_speed;
    bool m_isShop;
    /// <summary>
    /// Null until the first Move, so that even a sum of 0 gets written.
    /// </summary>
    long? m_shownAmount;

    public float FillPercent => m_fillPercent;

    public void Move(float percent)
    {
        m_arrow.Position = Vector3.Lerp(m_startPos.Position, m_endPos.Position, Math.Clamp(percent, 0, 1));
        // The cast drops the fraction, so half of 301 shows as 150. The text is built again only
        // when the whole sum changes, because OnUpdate comes here every frame.
        var amount = (long)(percent * ShopLevelManager.Instance.GetAmountEarned(false));
        if (amount != m_shownAmount)
            (m_shownAmount, m_amountEarned.Text) = (amount, Money.Text(amount));
    }

    public void Boost()
    {
        // Add returns false for an ingredient already in the set, so each one raises the price
        // once, however often it is pressed or picked again.
        if (m_currentIngrediant.Length > 0 && m_usedIngrediants.Add(m_currentIngrediant))
            m_target += Tuning.PriceBar.boostPerNewIngredient;
    }

    public void SetSpeed() => m_speed = m_initSpeed * m_movementCurve.Evaluate(Rng.Range(0f, 1f));

    /// <summary>
    /// Visibility goes through the alpha and leaves the object active, so the fill goes on moving
    /// while the bar is hidden.
    /// </summary>
    public void TryShow() => m_canvasGroup.Alpha = m_isShop && Tuning.PriceBar.displayPriceEstimate ? 1 : 0;

    public void Hide() => m_canvasGroup.Alpha = 0;

    protected override void OnCreate()
    {
        GameplayEvents.FingerDown += GameplayEvents_FingerDown;
        UntilDestroyed(() => GameplayEvents.FingerDown -= GameplayEvents_FingerDown);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
        GameplayEvents.StartEndSequence += GameplayEvents_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvents_StartEndSequence);
        GameplayEvents.RestartedGame += GameplayEvents_RestartedGame;
        UntilDestroyed(() => GameplayEvents.RestartedGame -= GameplayEvents_RestartedGame);
        GameplayEvents.StartDrawing += GameplayEvents_StartDrawing;
        UntilDestroyed(() => GameplayEvents.StartDrawing -= GameplayEvents_StartDrawing);
        GameplayEvents.IcingChanged += GameplayEvents_IcingChanged;
        UntilDestroyed(() => GameplayEvents.IcingChanged -= GameplayEvents_IcingChanged);
        GameplayEvents.GlazingChanged += GameplayEvents_GlazingChanged;
        UntilDestroyed(() => GameplayEvents.GlazingChanged -= GameplayEvents_GlazingChanged);
        GameplayEvents.ToppingChanged += GameplayEvents_ToppingChanged;
        UntilDestroyed(() => GameplayEvents.ToppingChanged -= GameplayEvents_ToppingChanged);
        GameplayEvents.StartBaking += GameplayEvents_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvents_StartBaking);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
        m_isShop = GameManager.Instance.IsShopLevel();
        Move(0);
        Hide();
        StartRoutine(SetSpeedInXSeconds(SPEED_RANDOM));
    }

    protected override void OnUpdate()
    {
        // With a fill of 0.2, a target of 0.6, a speed of 2 and a frame of 0.05 seconds, the step
        // is 0.1 of the gap and the fill becomes 0.24. Clamping the step to 1 keeps a long frame
        // from overshooting the target.
        m_fillPercent = Math.Clamp(float.Lerp(m_fillPercent, m_target, Math.Clamp(m_speed * Time.Delta, 0, 1)), 0, 1);
        Move(m_fillPercent);
    }

    IEnumerable<Wait> SetSpeedInXSeconds(float delay)
    {
        while (true)
        {
            SetSpeed();
            yield return Wait.Seconds(delay);
        }
    }

    void GameplayEvents_FingerDown()
    {
        m_target += Tuning.PriceBar.barFillSpeed * Time.Delta;
        // Dough alone can lift the target no further than doughPercentage; the rest of the bar is
        // left for the later stages.
        if (GameManager.Instance.CurrentStageType() == StageType.DOUGH)
            m_target = Math.Max(Math.Min(m_target, Tuning.PriceBar.doughPercentage), 0);
        else
            Boost();
    }

    void GameplayEvents_CameraTransition(CameraTransitionType transitionType, CameraTransitionPoint point)
    {
        if (transitionType == CameraTransitionType.TO_BAKING_STATION && point == CameraTransitionPoint.ENDED)
            TryShow();
    }

    void GameplayEvents_EndStageEvent(StageType stageType)
    {
        if (stageType == StageType.DOUGH)
            TryShow();
    }

    void GameplayEvents_StartEndSequence()
    {
        Hide();
        // Passes on the eased fill and not m_target, so that the earnings match the price the
        // player last saw.
        ShopLevelManager.Instance.SetEarningsMult(m_fillPercent);
    }

    void GameplayEvents_StartBaking() => Hide();

    void GameplayEvents_StartDrawing() => m_undoValue = m_target;

    /// <summary>
    /// Goes back to the target noted when drawing started. The fill is set as well, so the arrow
    /// jumps there and does not slide.
    /// </summary>
    void GameplayEvents_RestartedGame() => m_fillPercent = m_target = m_undoValue;

    void GameplayEvents_IcingChanged(IcingManager.IcingConfig config, bool userChanged) =>
        m_currentIngrediant = config.m_name;

    void GameplayEvents_GlazingChanged(GlazingManager.GlazeConfig config, bool userChanged) =>
        m_currentIngrediant = config.m_name;

    void GameplayEvents_ToppingChanged(bool userChanged, string clientID) => m_currentIngrediant = clientID;
}
