/*
 * Shows the ordered cake beside the player's work, and decides from game events when the panel is
 * visible. Config sets the picture, both on the first frame and at each game start. Camera moves,
 * the end of baking and the FTUE state then lead to ShowSmall or Hide. ShowSmall makes the panel
 * visible and resets it to its small, tappable state, from which ToggleReferencePictureSize
 * switches between the two sizes.
 */
using VLCore.UI;
using static CameraController;

/// <summary>The panel that shows the customer's order while the player works; a tap enlarges or shrinks it.</summary>
public sealed class ReferencePicture : Component
{
    public const string INTRO_ANIM = "Intro";
    public const string ENLARGE_IMAGE_ANIM = "EnlargeReferencePicture";
    public const string SHRINK_IMAGE_ANIM = "ShrinkReferencePicture";
    public const string HIDDEN_ANIM = "Hidden";
    public const string ANIM_SLIDEFROMLEFT = "SlideFromLeft";

    public required Image m_image;
    public Sprite? m_defaultImage;
    public required Label m_text;
    public required Image m_zoomIconHolder;
    public required Sprite m_zoomInIcon;
    public required Sprite m_zoomOutIcon;

    UIAnimator m_animator = null!;
    /// <summary>
    /// Acts as a lock on taps: false until the panel is first shown, and again while a size change
    /// is playing.
    /// </summary>
    bool m_canEnlarge;
    bool m_isEnlarged;

    /// <summary>With the bake gauge in its place, the panel waits until baking is over.</summary>
    static bool ShowsFromTheStart => !GameManager.Instance.IsShopLevel() && !BakeGuage.IsInteractive;

    /// <summary>
    /// May run more than once. It hides the panel when it must wait but does not show it otherwise;
    /// that is left to the event handlers.
    /// </summary>
    public void Config()
    {
        if (!ShowsFromTheStart)
            Hide();
        m_image.Sprite = ReferenceImageManager.Instance.GetCurrentImage() ?? m_defaultImage;
    }

    public void ToggleReferencePictureSize()
    {
        if (!m_canEnlarge)
            return;
        // Locked before the animation starts and released in its callback, so a second tap cannot
        // start another change midway.
        m_canEnlarge = false;
        // The hint changes at once to suit the coming size, while m_isEnlarged flips only in the
        // callback. From small, the flag is still false here, so the enlarging animation is chosen
        // and the callback makes it true.
        ShowZoomHint(isEnlarged: !m_isEnlarged);
        m_animator.PlayAnimation(
            m_isEnlarged ? SHRINK_IMAGE_ANIM : ENLARGE_IMAGE_ANIM,
            () => (m_canEnlarge, m_isEnlarged) = (true, !m_isEnlarged)
        );
    }

    protected override void OnCreate()
    {
        m_animator = Owner.Get<UIAnimator>();
        // These events are static and outlive the panel, so each subscription is paired with its
        // removal.
        GameplayEvents.GameStarted += GameplayEvent_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvent_GameStarted);
        GameplayEvents.StartEndSequence += GameplayEvent_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvent_StartEndSequence);
        GameplayEvents.EndBaking += GameplayEvents_EndBaking;
        UntilDestroyed(() => GameplayEvents.EndBaking -= GameplayEvents_EndBaking);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
        GameplayEvents.FTUEStateEvent += GameplayEvents_FTUEStateEvent;
        UntilDestroyed(() => GameplayEvents.FTUEStateEvent -= GameplayEvents_FTUEStateEvent);
    }

    // The game screen is made long after its level was announced.
    protected override void OnFirstFrame() => Config();

    void GameplayEvent_GameStarted() => Config();

    void GameplayEvent_StartEndSequence() => Hide();

    void GameplayEvents_EndBaking()
    {
        // Covers the case that ShowsFromTheStart leaves out because of the gauge; on shop levels
        // the panel stays away.
        if (!GameManager.Instance.IsShopLevel() && BakeGuage.IsInteractive)
            ShowSmall(ANIM_SLIDEFROMLEFT, startTime: 0);
    }

    void GameplayEvents_CameraTransition(CameraTransitionType transitionType, CameraTransitionPoint point)
    {
        // The end of any other camera move hides the panel, and so does arrival at the baking
        // station on a level where it has to wait.
        if (point == CameraTransitionPoint.ENDED)
            ShowAtOnce(ShowsFromTheStart && transitionType == CameraTransitionType.TO_BAKING_STATION);
    }

    void GameplayEvents_FTUEStateEvent(ControlFTUE.FTUEState ftueState)
    {
        // Without this test, the HIDDEN state would bring up the panel on shop levels or over the
        // bake gauge.
        if (ShowsFromTheStart)
            ShowAtOnce(ftueState == ControlFTUE.FTUEState.HIDDEN);
    }

    void ShowAtOnce(bool isShown)
    {
        // Starting the shrinking animation at 1 instead of 0 goes to its small end pose without
        // playing the shrink.
        if (isShown)
            ShowSmall(SHRINK_IMAGE_ANIM, startTime: 1);
        else
            Hide();
    }

    void ShowSmall(string animation, float startTime)
    {
        m_animator.PlayAnimation(animation, startTime: startTime);
        (m_canEnlarge, m_isEnlarged) = (true, false);
        ShowZoomHint(isEnlarged: false);
    }

    void ShowZoomHint(bool isEnlarged)
    {
        // The text and icon tell what the next tap will do, so an enlarged picture offers to
        // collapse.
        m_text.Text = Velora.GetLocalisedText(isEnlarged ? "RefPicture.Collapse" : "RefPicture.Zoom");
        m_zoomIconHolder.Sprite = isEnlarged ? m_zoomOutIcon : m_zoomInIcon;
    }

    /// <summary>
    /// Leaves both state flags as they are; the next ShowSmall resets them.
    /// </summary>
    void Hide() => m_animator.PlayAnimation(HIDDEN_ANIM);
}
