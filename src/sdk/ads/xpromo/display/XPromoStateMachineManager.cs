using VLAnalytics.Analytics;
using VLCore;

namespace VLXPromo.UI;

/// <summary>
/// Runs an advert's stages one after another, holding all input meanwhile, and reports how it ended. The Back key
/// does what the stage's way out does once it is offered, whatever the kind of creative, as the network's adverts do.
/// </summary>
public sealed class XPromoStateMachineManager : XPromoState.IDelegate
{
    readonly List<XPromoState> m_stateList;
    readonly Action? m_finished;
    readonly Action? m_failed;
    readonly Action? m_clicked;
    readonly string? m_appAdId;
    readonly string? m_adUniqueId;
    readonly Guard m_guard;
    XPromoState? m_currentState;
    int m_stateIndex;
    int m_statePreliminaryIndex;
    bool m_hasShownStage;

    /// <summary>Starts the first stage.</summary>
    public XPromoStateMachineManager(
        string? appAdId,
        string? adUniqueId,
        List<XPromoState>? listState,
        Action? failed,
        Action? finished,
        Action? clicked
    )
    {
        (m_appAdId, m_adUniqueId, m_stateList) = (appAdId, adUniqueId, listState ?? []);
        (m_failed, m_finished, m_clicked) = (failed, finished, clicked);
        m_guard = new SceneObject("XPromo Input").Spawn().Add(new Guard(this));
        m_guard.BackPressed += () => m_currentState?.OnBackPressed();
        ChangeState(GetCurrentState());
    }

    /// <summary>Takes the next stage off the list.</summary>
    public XPromoState? GetCurrentState()
    {
        m_currentState = m_stateList.FirstOrDefault();
        if (m_currentState is not null)
            m_stateList.RemoveAt(0);
        m_stateIndex++;
        return m_currentState;
    }

    /// <summary>Starts that stage; with none the advert is over.</summary>
    public void ChangeState(XPromoState? startingState)
    {
        (m_currentState, m_statePreliminaryIndex) = (startingState, 0);
        if (startingState is not null)
        {
            startingState.Initialise(this);
            return;
        }
        m_guard.Owner.DestroyNow();
        (m_hasShownStage ? m_finished : m_failed)?.Invoke();
    }

    public void OnStageShown() => m_hasShownStage = true;

    public void OnStageFailed() => ChangeState(GetCurrentState());

    public void OnStageSkipped(string AppData)
    {
        AddTouchRecord(AppData);
        ChangeState(GetCurrentState());
    }

    public void OnStageExit(string AppData)
    {
        AddTouchRecord(AppData);
        ChangeState(null);
    }

    public void OnUrlOpened(string AppData)
    {
        AddTouchRecord(AppData);
        m_statePreliminaryIndex++;
        m_clicked?.Invoke();
    }

    void AddTouchRecord(string base64) =>
        Hubrix.Analytics.AddEvent(
            new AdTouchesSchema(m_appAdId, m_adUniqueId, base64, m_stateIndex, m_statePreliminaryIndex)
        );

    /// <summary>Holds the input, and ends the advert should a change of scene take its screen away.</summary>
    sealed class Guard(XPromoStateMachineManager machine) : InputCapture
    {
        protected override void OnDestroy() => MainThread.Post(() => machine.m_currentState?.OnExit());
    }
}
