using VLAds.Ads;
using VLCore.Events;
using VLCore.UI;
using static CameraController;
using static GameManager;

/// <summary>The tool in the player's hand: it follows the finger, and pipes, pours or shakes as the stage asks.</summary>
public sealed partial class MoveNozzle : Component
{
    const float POS_MIN_X = -50;
    const float POS_MAX_X = 45;
    const float POS_MIN_Y = -59;
    const float POS_MAX_Y = 75;
    const float FARTHEST_FINGER = 10000;

    public required Reticule m_reticule;
    public required SceneObject m_horizontalMovementNode;
    public required SceneObject m_doughSpawnPoint;
    public required SceneObject m_icingSpawnPoint;
    public float m_sprinkleBoostAcceleration = 8;
    public Vector3 m_reticuleOffset;

    /// <summary>The main one, unless another is set.</summary>
    public Camera? m_camera;

    // Tuned in the settings' nozzle group, which the first frame reads before anything moves the nozzle.
    float m_maxNozzleSpeed;
    float m_maxNozzleAcceleration;
    float m_sensitivity;

    bool m_touching;

    /// <summary>Where the finger was on the previous frame.</summary>
    Vector2 m_touchDownPosition;

    /// <summary>Along the world's x and z.</summary>
    Vector2 m_nozzleVelocity;

    NozzleMode m_nozzleMode;
    bool m_canPipe = true;
    bool m_canUpdate;
    bool m_startedWithInput;
    bool m_isAdvertPlaying;
    bool m_isAtStation;
    bool m_isBaking;

    /// <summary>Whether the hand holds the bag or jug, or the shaker.</summary>
    public enum NozzleMode
    {
        DOUGH,
        SPRINKLES,
    }

    static StageType Stage => GameManager.Instance.CurrentStageType();

    bool IsGateOpen =>
        m_canUpdate
        && !m_isAdvertPlaying
        && !m_startedWithInput
        && !ControlFTUE.IsShowing()
        && !ShopFTUE.IsShowing()
        && UiInput.Selected is null;

    public Vector3 Position() => m_horizontalMovementNode.Position;

    public Vector3 GetDoughSpawnPoint() => (Stage == StageType.ICING ? m_icingSpawnPoint : m_doughSpawnPoint).Position;

    public void SetMode(NozzleMode mode)
    {
        if (mode == NozzleMode.DOUGH)
        {
            var settings = Tuning.Gameplay;
            m_delayBeforeDraw = (Stage == StageType.GLAZING ? settings.warmUpTimeGlaze : settings.warmUpTime) / 1000f;
        }
        m_drawingTimer = 0;
        m_nozzleMode = mode;
        m_firstTimeMoved = m_hasOfferedDone = false;
        SetShaker();
        m_jugGlazingPour.IsActive = false;
        TakeJug(Stage == StageType.GLAZING);
    }

    public void RecentreNozzle() => MoveTo(Vector2.Zero);

    protected override void OnCreate()
    {
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.EndStageEvent += GameplayEvent_EndBaking;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvent_EndBaking);
        GameplayEvents.GameStarted += GameplayEvent_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvent_GameStarted);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
        GameplayEvents.IcingChanged += GameplayEvents_IcingChanged;
        UntilDestroyed(() => GameplayEvents.IcingChanged -= GameplayEvents_IcingChanged);
        GameplayEvents.GlazingChanged += GameplayEvents_GlazingChanged;
        UntilDestroyed(() => GameplayEvents.GlazingChanged -= GameplayEvents_GlazingChanged);
        AdEvents.AdStartedShow += OnAdStarted;
        UntilDestroyed(() => AdEvents.AdStartedShow -= OnAdStarted);
        AdEvents.AdShown += OnAdShown;
        UntilDestroyed(() => AdEvents.AdShown -= OnAdShown);
        AdEvents.AdFailedShow += CarryOn;
        UntilDestroyed(() => AdEvents.AdFailedShow -= CarryOn);
        CoreEvents.PopupClosed += OnPopUpClosed;
        UntilDestroyed(() => CoreEvents.PopupClosed -= OnPopUpClosed);
        SetUpMovement();
        m_icingJetRenderer.Owner.IsActive = GameModeManager.Instance.IsTerrainGameMode();
    }

    protected override void OnFirstFrame()
    {
        m_camera ??= Camera.Main;
        TakeJug(false);
        UpdateNozzleScale();
        ShakeAnim(false);
        m_delayBeforeDraw = Tuning.Gameplay.warmUpTime / 1000f;
        m_sensitivity = Tuning.Nozzle.nozzleSensitivity;
        m_maxNozzleAcceleration = Tuning.Nozzle.nozzleAcceleration;
        m_maxNozzleSpeed = Tuning.Nozzle.nozzleSpeed;
    }

    protected override void OnUpdate()
    {
        var isHeld = VLInput.GetMouseButton(0);
        if (isHeld && IsGateOpen && m_canPipe && Stage != StageType.END)
            Hold();
        else
            Release();

        if (m_canUpdate)
        {
            PlaceReticule();
            OfferDoneIfNothingCanBeDecorated();
        }
        if (m_drawing)
            Pipe();
        // Only a lift ends a press carried in: an advert or a pop-up that hides the finger on the way into a stage
        // leaves it down, and when it opens the gate again that press still belongs to the stage before.
        if (!Pointer.IsHeld)
            m_startedWithInput = false;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        StopAllRoutines();
        if (hasFocus)
            StartRoutine(Resume());
        else
            m_canUpdate = false;
    }

    IEnumerable<Wait> Resume()
    {
        yield return Wait.Frame;
        m_canUpdate = m_isAtStation;
    }

    void Hold()
    {
        var finger = Pointer.Position.Length() > FARTHEST_FINGER ? Vector2.Zero : Pointer.Position;
        if (!m_touching)
            (m_jugIsAnimating, m_touchDownPosition, m_touchTimer) = (false, finger, 0);

        UpdateFlow();
        if (Time.Delta > 0)
            Follow(finger - m_touchDownPosition, Time.Delta);
        m_touchDownPosition = finger;
        m_touching = true;
    }

    void Release()
    {
        if (m_touching)
            TryStopJugPourAnim();
        StopDrawing();
        m_touching = false;
        m_nozzleVelocity = default;
        m_reticuleSize = 0;
    }

    void Follow(Vector2 pixels, float seconds)
    {
        var change = m_sensitivity * pixels / Display.Width / seconds - m_nozzleVelocity;
        if (change.Length() > m_sprinkleBoostAcceleration * seconds)
            m_sprinkleBoostTimer = m_sprinkleBoostDuration;

        m_nozzleVelocity = Limit(m_nozzleVelocity + Limit(change, m_maxNozzleAcceleration * seconds), m_maxNozzleSpeed);
        var next = Position().XZ() + m_nozzleVelocity * seconds;
        MoveTo(Vector2.Clamp(next, new(POS_MIN_X, POS_MIN_Y), new(POS_MAX_X, POS_MAX_Y)));

        static Vector2 Limit(Vector2 vector, float length) =>
            vector.Length() > length ? vector.Normalized() * length : vector;
    }

    void MoveTo(Vector2 point)
    {
        m_horizontalMovementNode.Position = Position() with { X = point.X, Z = point.Y };
        DoughController.Instance.SetNozzlePos(GetDoughSpawnPoint());
    }

    void PlaceReticule()
    {
        m_reticule.Owner.Position = GameManager.Instance.ReticulePos() + m_reticuleOffset;
        if (m_camera is not null)
            m_reticule.SetReticuleSize(m_reticuleSize, m_camera);
        m_reticule.SetRingActive(m_touching && HasDoughLeft);
    }

    void MakeReady()
    {
        m_canPipe = m_nozzleIsDown = true;
        m_icingBagMaterial.Colour = m_icingBagColour;
    }

    void PutDownInTheMiddle()
    {
        RecentreNozzle();
        m_anim.PlayAnimation(ANIM_DOWNIDLE);
        MakeReady();
    }

    /// <summary>After an advert or a pop-up, either of which may also end where there is nothing to pipe.</summary>
    void CarryOn()
    {
        m_isAdvertPlaying = false;
        m_canUpdate = m_isAtStation;
        if (m_isAtStation && !m_isBaking && Stage != StageType.END)
            PutDownInTheMiddle();
    }

    void OnAdStarted() => m_isAdvertPlaying = true;

    void OnAdShown(string location) => CarryOn();

    void OnPopUpClosed(PopUpBase popUp) => CarryOn();

    void GameplayEvent_GameStarted()
    {
        m_canUpdate = m_isAtStation = m_isBaking = false;
        PutDownInTheMiddle();
    }

    void GameplayEvents_CameraTransition(CameraTransitionType transitionType, CameraTransitionPoint point)
    {
        if (point != CameraTransitionPoint.ENDED)
            return;
        m_canUpdate = m_isAtStation = transitionType == CameraTransitionType.TO_BAKING_STATION;
        if (m_isAtStation)
            IgnoreThePressAlreadyDown();
        else
            SetUpMovement();
    }

    void GameplayEvent_StartBaking()
    {
        MoveUpIfDown(force: false);
        (m_canPipe, m_isBaking) = (false, true);
    }

    void GameplayEvent_EndBaking(StageType stageType)
    {
        m_isBaking = false;
        // The stroke belongs to the stage that is ending.
        Release();
        TryChangeControls(stageType);
        if (stageType == StageType.END)
            return;
        if (Tuning.Or(Tuning.Levels.stageSettings).resetNozzlePosAfterStage)
            RecentreNozzle();
        m_drawingTimer = 0;
        IgnoreThePressAlreadyDown();
        MakeReady();
    }

    // A press that is down as a stage comes into the player's hands belongs to what came before, such as the tap on
    // the start screen or the knife's last sweep, and does nothing until it is lifted.
    void IgnoreThePressAlreadyDown() => m_startedWithInput = true;
}
