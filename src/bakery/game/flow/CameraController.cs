/*
 * Drives the camera in two ways: animations played through one UIAnimator, and a per-frame easing
 * of the camera's holder after the nozzle. GameManager asks for the moves between shop and
 * station, and gameplay events start the baking and ending animations. Those events also switch
 * the easing through m_canUpdate, so that it doesn't pull against an animation that needs the
 * holder still. Progress goes out through GameplayEvents, and GameManager changes the screen and
 * starts the level's clock on it.
 */
using VLCore.UI;

/// <summary>Moves the camera between the shop and the baking station, where it leans after the nozzle.</summary>
public sealed class CameraController : Component
{
    public const string BAKING_ANIM = "Baking";
    public const string AFTER_BAKING_ANIM = "AfterBaking";
    public const string END_SEQUENCE_ANIM = "EndSequence";
    public const string TRANSITION_TO_SHOP_ANIM = "TransitionToShop";
    public const string TRANSITION_TO_BAKING_ANIM = "TransitionToBaking";
    public const string NULL_ANIM = "Null";
    /// <summary>
    /// The baking, after-baking and end-sequence animations play on this layer, while the moves
    /// between shop and station name no layer.
    /// </summary>
    public const int HOLDER_ANIM_LAYER = 1;

    /// <summary>The seconds of a move between the shop and the station, which the animations themselves take.</summary>
    public const float CAMERA_TRANSITION_TIME = 0.75f;

    /// <summary>A follow speed for the holder; the camera settings give the one in use.</summary>
    public const float CAMERA_FOLLOW_SPEED = 6;

    /// <summary>Its parent is the holder, which follows the nozzle.</summary>
    public required Camera m_mainCamera;

    public required SceneObject m_nozzelTransform;

    UIAnimator m_uiAnimator = null!;
    /// <summary>
    /// Nozzle minus holder, as both stood in the first frame. With an offset of (0, 5, 2), a nozzle
    /// at (1, 5, 2) draws the holder towards (1, 0, 0).
    /// </summary>
    Vector3 m_offsetToNozzle;
    float m_maxCameraZ;
    float m_minCameraZ;
    float m_maxXCameraMovement;
    float m_maxZCameraMovement;
    float m_cameraMoveSpeed;
    /// <summary>
    /// True from the start of the way to the station, false while the dough bakes, true again once
    /// the tray has moved away, and false from the end sequence on.
    /// </summary>
    bool m_canUpdate;
    bool m_cameraMovementEnabled;

    /// <summary>Where the camera is going.</summary>
    public enum CameraTransitionType
    {
        TO_SHOP,
        TO_BAKING_STATION,
    }

    /// <summary>How far it has got.</summary>
    public enum CameraTransitionPoint
    {
        STARTED,
        MID_POINT,
        ENDED,
    }

    /// <summary>
    /// The camera must have a parent, as a missing one isn't checked for.
    /// </summary>
    SceneObject Holder => m_mainCamera.Owner.Parent!;

    /// <summary>
    /// STARTED goes out before the animation, so the gameplay screen is already in place during the
    /// move; ENDED waits for the animation's callback.
    /// </summary>
    public void TransitionToBakingStation()
    {
        m_canUpdate = true;
        AnnounceWayToStation(CameraTransitionPoint.STARTED);
        m_uiAnimator.PlayAnimation(TRANSITION_TO_BAKING_ANIM, () => AnnounceWayToStation(CameraTransitionPoint.ENDED));
    }

    /// <summary>
    /// Names the way to the station whichever animation is playing.
    /// </summary>
    public void AnimEventMidPointHit() => AnnounceWayToStation(CameraTransitionPoint.MID_POINT);

    /// <summary>
    /// ENDED is sent at once, without waiting for the animation, and this way has no STARTED or
    /// midpoint.
    /// </summary>
    public void TransitionToShop()
    {
        m_uiAnimator.PlayAnimation(TRANSITION_TO_SHOP_ANIM);
        m_uiAnimator.PlayAnimation(NULL_ANIM, layer: HOLDER_ANIM_LAYER);
        GameplayEvents.SendCameraTransition(CameraTransitionType.TO_SHOP, CameraTransitionPoint.ENDED);
    }

    protected override void OnCreate()
    {
        m_uiAnimator = Owner.Get<UIAnimator>();
        GameplayEvents.StartBaking += GameplayEvent_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvent_StartBaking);
        GameplayEvents.StartEndSequence += GameplayEvent_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvent_StartEndSequence);
        GameplayEvents.GameStarted += GameplayEvent_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvent_GameStarted);
        GameplayEvents.TrayHasMovedAway += GameplayEvent_TrayHasMovedAway;
        UntilDestroyed(() => GameplayEvents.TrayHasMovedAway -= GameplayEvent_TrayHasMovedAway);
    }

    protected override void OnFirstFrame()
    {
        var settings = Tuning.Camera;
        m_cameraMovementEnabled = settings.cameraMovementEnabled;
        m_cameraMoveSpeed = settings.cameraMoveSpeed;
        (m_maxXCameraMovement, m_maxZCameraMovement) = (settings.cameraMaxMovementX, settings.cameraMaxMovementZ);
        // Z is limited around the holder's first position, X around zero: a start at 2 with a
        // movement of 0.5 allows 1.5 to 2.5.
        m_maxCameraZ = Holder.Position.Z + m_maxZCameraMovement;
        m_minCameraZ = Holder.Position.Z - m_maxZCameraMovement;
        m_offsetToNozzle = m_nozzelTransform.Position - Holder.Position;
    }

    protected override void OnUpdate()
    {
        if (!m_canUpdate || !m_cameraMovementEnabled)
            return;
        // Covers a share of the remaining distance in each frame: a speed of 6 at 60 frames a
        // second gives a tenth.
        var eased = Maths.Lerp(
            Holder.Position,
            m_nozzelTransform.Position - m_offsetToNozzle,
            m_cameraMoveSpeed * Time.Delta
        );
        // Y is kept, so the nozzle's dips don't move the camera up or down. Where limits cross,
        // the lower one wins: between 1 and -1 the result is 1.
        Holder.Position = new Vector3(
            Limit(eased.X, -m_maxXCameraMovement, m_maxXCameraMovement),
            Holder.Position.Y,
            Limit(eased.Z, m_minCameraZ, m_maxCameraZ)
        );
    }

    // Served limits may cross, and Math.Clamp would throw.
    static float Limit(float value, float min, float max) => Math.Max(Math.Min(value, max), min);

    static void AnnounceWayToStation(CameraTransitionPoint point) =>
        GameplayEvents.SendCameraTransition(CameraTransitionType.TO_BAKING_STATION, point);

    void GameplayEvent_GameStarted() => m_uiAnimator.PlayAnimation(TRANSITION_TO_SHOP_ANIM);

    void GameplayEvent_StartBaking()
    {
        // Undoes the lean before the animation starts, and the next line keeps OnUpdate from
        // bringing it back.
        Holder.Position = Vector3.Zero;
        m_canUpdate = false;
        m_uiAnimator.PlayAnimation(
            BAKING_ANIM,
            GameplayEvents.SendStartBakingCameraTransitionedEvent,
            layer: HOLDER_ANIM_LAYER
        );
    }

    void GameplayEvent_TrayHasMovedAway()
    {
        m_uiAnimator.PlayAnimation(AFTER_BAKING_ANIM, layer: HOLDER_ANIM_LAYER);
        m_canUpdate = true;
    }

    void GameplayEvent_StartEndSequence()
    {
        m_canUpdate = false;
        m_uiAnimator.PlayAnimation(END_SEQUENCE_ANIM, layer: HOLDER_ANIM_LAYER);
    }
}
