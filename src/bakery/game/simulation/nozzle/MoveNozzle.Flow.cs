/*
 * Decides when a held nozzle gives material and passes the stroke to whatever takes it in the
 * current stage. While the finger is held, UpdateFlow runs first and lets WarmUp count up to
 * StartDrawing; Pipe then runs in every frame that m_drawing is set and uses up the stage's time.
 * StopDrawing ends the stroke on a lift, off the cake or when the time is spent. What a stroke
 * does lies in two delegates, m_startMovement and m_updateMovement, which SetUpMovement and
 * TryChangeControls swap between stages.
 */
using VLCore;
using VLCore.Utils;
using VLHaptics.Haptics;
using static GameManager;

// When material flows, and who takes it in each stage.
public sealed partial class MoveNozzle
{
    const float POUR_ANIM_DURATION = 0.5f;
    const float HAPTIC_INTERVAL = 0.2f;
    const int MEGABYTES_TOO_FEW_FOR_HAPTICS = 3072;

    /// <summary>
    /// In seconds, converted from a setting in milliseconds.
    /// </summary>
    float m_delayBeforeDraw;
    float m_sprinkleBoostDuration;
    bool m_drawing;
    /// <summary>
    /// Seconds of warm-up in this press. A new press sets it to 0, but a stroke that stops under a
    /// held finger doesn't.
    /// </summary>
    float m_touchTimer;
    /// <summary>
    /// Seconds piped, added up over all strokes until SetMode or the end of a stage clears it.
    /// </summary>
    float m_drawingTimer;
    float m_sprinkleBoostTimer;
    float m_hapticTimer;
    float m_reticuleSize;
    bool m_firstTimeMoved;
    bool m_hasOfferedDone;
    Action? m_startMovement;
    /// <summary>
    /// Null when a stroke needs no work per frame, as after TryChangeControls.
    /// </summary>
    Action? m_updateMovement;

    public bool IsDrawing => m_drawing;

    static bool IsCoating => Stage is StageType.GLAZING or StageType.ICING;

    /// <summary>
    /// Time still counts while dough is infinite, but the limit is then ignored.
    /// </summary>
    bool HasDoughLeft => IsInfiniteDough() || m_drawingTimer < GameManager.Instance.DrawingTimeLimit();

    public bool IsInfiniteDough() => !Tuning.Gameplay.displayDoughBar;

    /// <summary>Falls below 0 when piping goes on past the limit.</summary>
    public float DrawingPercentageRemaining() =>
        GameManager.Instance.DrawingTimeLimit() is > 0 and var limit ? Math.Min(1 - m_drawingTimer / limit, 1) : 0;

    /// <summary>
    /// Before baking any spot will do; afterwards the spawn point must lie inside the template.
    /// </summary>
    public bool IsOKToDrawAtThisPoint() =>
        !TerrainDough.Instance.HasBaked() || IcingDeformerManager.Instance.IsInsideTemplate(GetDoughSpawnPoint());

    public void StartDrawing()
    {
        m_reticuleSize = 1;
        m_drawing = true;
        GameplayEvents.SendStartDrawing();
        if (IsCoating)
            StartJet();
    }

    /// <summary>
    /// Release calls this in every frame without a hold, so whatever must happen once per stroke is
    /// kept behind m_drawing.
    /// </summary>
    public void StopDrawing()
    {
        if (m_drawing)
        {
            if (IsCoating)
                StopJet();
            if (m_nozzleMode == NozzleMode.SPRINKLES)
                SprinkleController.Instance.DoSprinkling(false);
            else
                DoughController.Instance.StopDrawing();
        }
        ShakeAnim(false);
        m_sprinkleBoostTimer = 0;
        m_drawing = false;
    }

    void UpdateFlow()
    {
        var isOverCake = IsOKToDrawAtThisPoint();
        if (isOverCake && HasDoughLeft)
        {
            if (!m_drawing)
                WarmUp();
            m_sprinkleBoostTimer = Math.Max(0, m_sprinkleBoostTimer - Time.Delta);
            SprinkleController.Instance.SetSprinkleBoost(m_sprinkleBoostTimer > 0);
            return;
        }

        // The warm-up is kept, so a finger that slides back onto the cake pipes again at once.
        if (m_drawing)
        {
            StopDrawing();
            // Still over the cake means the time limit ended the stroke. StopDrawing has cleared
            // m_drawing, so the event isn't sent again next frame.
            if (isOverCake)
                GameplayEvents.SendOutOfDoughEvent();
        }
        m_reticuleSize = 0;
    }

    void WarmUp()
    {
        m_touchTimer += Time.Delta;
        // Grows to 1 as the warm-up ends. Without a delay it is 1 at once, which also avoids
        // dividing by 0.
        m_reticuleSize = m_delayBeforeDraw > 0 ? m_touchTimer / m_delayBeforeDraw : 1;
        // Starts the jug tipping half a second before the flow: with a delay of 0.8 s, at 0.3 s. A
        // delay shorter than that starts it on the first frame.
        if (m_touchTimer >= m_delayBeforeDraw - POUR_ANIM_DURATION && !m_jugIsAnimating)
            TryStartJugPourAnim();
        if (m_touchTimer <= m_delayBeforeDraw)
            return;

        if (!m_firstTimeMoved)
        {
            m_firstTimeMoved = true;
            GameplayEvents.SendFirstTimeMovedThisStage();
        }
        m_startMovement?.Invoke();
        StartDrawing();
    }

    void Pipe()
    {
        m_updateMovement?.Invoke();
        m_drawingTimer += Time.Delta;
        GameplayEvents.SendFingerDown();

        m_hapticTimer += Time.Delta;
        if (m_hapticTimer < HAPTIC_INTERVAL)
            return;
        // Subtracting keeps the remainder, so a pulse at 0.21 s leaves 0.01 and the rhythm doesn't
        // drift with the frame rate.
        m_hapticTimer -= HAPTIC_INTERVAL;
        // The memory test applies to Android alone; other systems pass at once.
        if (
            !System.OperatingSystem.IsAndroid()
            || Host.Port<IDeviceInfo>().MemoryMegabytes > MEGABYTES_TOO_FEW_FOR_HAPTICS
        )
            Velora.TriggerHaptics(HapticsManager.HapticType.LIGHT);
    }

    // The pickers wait for a first stroke before they offer Done, and on such a cake there can be none.
    void OfferDoneIfNothingCanBeDecorated()
    {
        // Runs every frame while the nozzle may update. The flag is tested first, so the event
        // goes out once until SetMode clears it.
        if (
            m_hasOfferedDone
            || Stage is StageType.DOUGH or StageType.END
            || IcingDeformerManager.Instance.HasRoomToDraw()
        )
            return;
        m_hasOfferedDone = true;
        GameplayEvents.SendIcingRested();
    }

    void SetUpMovement() => (m_startMovement, m_updateMovement) = (DeformTerrainStart, DeformTerrain);

    void TryChangeControls(StageType endedStage)
    {
        // Icing follows glazing, or follows dough directly when the stage has no glazing.
        var lastBeforeIcing = endedStage switch
        {
            StageType.GLAZING => true,
            StageType.DOUGH => !GameManager.Instance.StageHasGlazing(),
            _ => false,
        };
        if (lastBeforeIcing && GameModeManager.Instance.IsTerrainDoughCurvyIcing())
            (m_startMovement, m_updateMovement) = (SplineStart, null);
    }

    /// <summary>
    /// Before baking the stroke goes to SplineStart. In a coating stage it also registers the
    /// ingredient for judging, with its ID taken from the manager of that stage.
    /// </summary>
    void DeformTerrainStart()
    {
        if (IsCoating)
        {
            GameplayEvents.SendIcingRested();
            var ingredient =
                Stage == StageType.GLAZING
                    ? GlazingManager.Instance.GetSelectedClientID()
                    : IcingManager.Instance.CurrentEquippedIcingClientID;
            JudgingSystemManager.Instance.TryRegisterNewIngredientIndex(ingredient, Stage);
            IcingDeformerManager.Instance.StartDraw(GetDoughSpawnPoint());
        }
        if (!TerrainDough.Instance.HasBaked())
            SplineStart();
    }

    void DeformTerrain()
    {
        if (!TerrainDough.Instance.HasBaked())
            TerrainDeformerManager.Instance.Draw(GetDoughSpawnPoint());
        else if (IsCoating)
            IcingDeformerManager.Instance.Draw(GetDoughSpawnPoint());
        else
            Shake();
    }

    void SplineStart()
    {
        if (m_nozzleMode == NozzleMode.DOUGH)
            DoughController.Instance.StartDrawing();
        else
            Shake();
    }

    /// <summary>
    /// Callers reach this as their fallback, so it must do nothing outside the sprinkles stage.
    /// </summary>
    void Shake()
    {
        if (Stage != StageType.SPRINKLES)
            return;
        ShakeAnim(true);
        SprinkleController.Instance.DoSprinkling(true);
    }
}
