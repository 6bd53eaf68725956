using System.Globalization;

namespace VLGameplay;

/// <summary>States with callbacks; a change that is asked for takes effect in the next <see cref="Update"/>.</summary>
public sealed class StateMachine(int nStates, bool m_debug)
{
    const int NONE = -1;

    readonly Function?[] m_onEnterFunc = new Function[nStates];
    readonly Function?[] m_onUpdateFunc = new Function[nStates];
    readonly Function?[] m_onExitFunc = new Function[nStates];
    int m_currentState = NONE;
    int m_NextState = NONE;
    int m_lastState = NONE;
    float m_time;

    /// <param name="nStates">The member that follows the last state.</param>
    public StateMachine(Enum nStates)
        : this(Number(nStates), false) { }

    /// <summary>A state's callback.</summary>
    public delegate void Function();

    public static void Execute(Function? f) => f?.Invoke();

    /// <summary>Here and below, a state is a member of an enumeration or a plain number.</summary>
    public void RegisterState(IConvertible state, Function? onEnter, Function? onUpdate, Function? onExit)
    {
        var slot = Number(state);
        (m_onEnterFunc[slot], m_onUpdateFunc[slot], m_onExitFunc[slot]) = (onEnter, onUpdate, onExit);
    }

    public void SetState(IConvertible state)
    {
        m_NextState = Number(state);
        if (m_debug)
            Log.Info($"SET From {m_currentState} to {m_NextState}");
    }

    public bool IsState(IConvertible state) => m_currentState == Number(state);

    public int GetState() => m_currentState;

    public int GetLastState() => m_lastState;

    public float GetStateTime() => m_time;

    /// <summary>For the owner to call once a frame.</summary>
    public void Update()
    {
        m_time += Time.Delta;
        if (m_NextState != m_currentState)
        {
            ExecuteCurrent(m_onExitFunc);
            if (m_debug)
                Log.Info($"From {m_currentState} to {m_NextState}");
            (m_lastState, m_currentState) = (m_currentState, m_NextState);
            ExecuteCurrent(m_onEnterFunc);
            m_time = 0;
        }
        ExecuteCurrent(m_onUpdateFunc);
    }

    static int Number(IConvertible state) => state.ToInt32(CultureInfo.InvariantCulture);

    void ExecuteCurrent(Function?[] callbacks) => Execute(callbacks.ElementAtOrDefault(m_currentState));
}
