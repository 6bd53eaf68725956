/*
 * Copies the host's pointer into one slot per finger each frame, and lets readers see it only
 * while no advert or blocking pop-up is showing. OnUpdate fills the slots, the three
 * GetMouseButton methods read them through AllowInput, and OnLateUpdate wipes the press and
 * release flags. Advert and pop-up events set the state that AllowInput tests. Initialise has to
 * run before the first update, because it sizes the arrays that OnUpdate writes to.
 */
using VLAds.Ads;
using VLCore.Events;
using VLCore.Interface;
using VLCore.UI;

namespace VLCore.Input;

/// <summary>The pointer as the game may see it: not at all during an advert or under a blocking pop-up.</summary>
public sealed class VLInputController : Component
{
    readonly List<PopUpBase> m_showingPopUps = [];
    bool[] m_mouseDown = [];
    bool[] m_mouseDownThisFrame = [];
    bool[] m_mouseUpThisFrame = [];
    bool m_interstitialShowing;
    int m_maxFingerCount = 1;
    bool m_stopInputDuringAds = true;
    List<Type> m_popUpsToStopInput = [];

    public bool ShowingPopUp => m_showingPopUps.Count > 0;

    // Before every reader, so that all of them see this frame's finger.
    protected override int UpdateOrder => -100;

    public void Initialise(CoreInputInterface settings)
    {
        m_maxFingerCount = settings.GetMaxFingerCount();
        m_stopInputDuringAds = settings.GetStopInputDuringAds();
        m_popUpsToStopInput = settings.GetPopUpsToStopInput();
        m_mouseDown = new bool[m_maxFingerCount];
        m_mouseDownThisFrame = new bool[m_maxFingerCount];
        m_mouseUpThisFrame = new bool[m_maxFingerCount];

        // These events are static and hold on to their subscribers, so each subscription is paired
        // with its removal.
        AdEvents.AdStartedShow += OnAdStarted;
        UntilDestroyed(() => AdEvents.AdStartedShow -= OnAdStarted);
        AdEvents.AdShown += OnAdShown;
        UntilDestroyed(() => AdEvents.AdShown -= OnAdShown);
        AdEvents.AdFailedShow += OnAdFailed;
        UntilDestroyed(() => AdEvents.AdFailedShow -= OnAdFailed);
        CoreEvents.PopupShown += OnPopUpShown;
        UntilDestroyed(() => CoreEvents.PopupShown -= OnPopUpShown);
        CoreEvents.PopupClosed += OnPopUpClosed;
        UntilDestroyed(() => CoreEvents.PopupClosed -= OnPopUpClosed);
    }

    public bool GetMouseButtonDown(int fingerIndex) => AllowInput(m_mouseDownThisFrame, fingerIndex);

    public bool GetMouseButton(int fingerIndex) => AllowInput(m_mouseDown, fingerIndex);

    public bool GetMouseButtonUp(int fingerIndex) => AllowInput(m_mouseUpThisFrame, fingerIndex);

    // The host has a single pointer, so fingers after the first are never down.
    protected override void OnUpdate()
    {
        // With no fingers the arrays are empty, and writing slot 0 would throw.
        if (m_maxFingerCount == 0)
            return;
        m_mouseDownThisFrame[0] = Pointer.WasPressed;
        m_mouseDown[0] = Pointer.IsHeld;
        m_mouseUpThisFrame[0] = Pointer.WasReleased;
    }

    protected override void OnLateUpdate()
    {
        // Press and release last for one frame only; m_mouseDown is left alone, since OnUpdate
        // overwrites it.
        Array.Clear(m_mouseDownThisFrame);
        Array.Clear(m_mouseUpThisFrame);
    }

    /// <summary>
    /// An index outside the array reads as not pressed: with one finger, index 1 gives false. The
    /// slots are still filled while input is blocked, so a finger held throughout reads as held
    /// again once the block lifts.
    /// </summary>
    bool AllowInput(bool[] buttons, int fingerIndex) =>
        buttons.ElementAtOrDefault(fingerIndex) && !m_interstitialShowing && !ShowingPopUp;

    void OnPopUpShown(PopUpBase popUp)
    {
        // The exact type is compared, so a class derived from a listed pop-up doesn't block input.
        if (m_popUpsToStopInput.Contains(popUp.GetType()))
            m_showingPopUps.Add(popUp);
    }

    void OnPopUpClosed(PopUpBase popUp)
    {
        // Removes one entry, and does nothing for a pop-up that was never listed.
        m_showingPopUps.Remove(popUp);
        m_interstitialShowing = false;
    }

    void OnAdStarted() => m_interstitialShowing = m_stopInputDuringAds;

    void OnAdShown(string location)
    {
        Pointer.Reset();
        m_interstitialShowing = false;
    }

    void OnAdFailed() => m_interstitialShowing = false;
}
