using System.Globalization;

namespace VLGameplay;

/// <summary>A clock that counts up or down, with actions that fire once at whole seconds.</summary>
public sealed class TimerWidget : Component
{
    public Label? m_display;
    public Format m_displayFormat;
    public List<TimeAction> m_timeActions = [];

    float m_timer;
    float m_time;
    bool m_running;
    bool m_countDown;
    int m_lastSecond = -1;
    Action? m_countDownFinishedCallback;
    static int s_actionTime;

    /// <summary>How the time is written.</summary>
    public enum Format
    {
        MINUTES_SECONDS,
        SECONDS,
        SECONDS_PLUS_1,
    }

    /// <summary>The whole second at which the last action of any timer fired.</summary>
    public static int ActionTime => s_actionTime;

    public void StartTimer() => (m_running, m_countDown, m_timer) = (true, false, 0);

    public void StartCountDown(float seconds, Action? callback)
    {
        m_timer = m_time = seconds;
        m_countDownFinishedCallback = callback;
        m_running = m_countDown = true;
    }

    public void PauseTimer() => m_running = false;

    public void ResumeTimer() => m_running = true;

    public void Reset() => m_timer = m_countDown ? m_time : 0;

    public void AddTime(float seconds) => m_timer += seconds;

    public float GetTime() => m_timer;

    /// <summary>Whether the clock ticks, which an enabled widget's need not.</summary>
    public new bool IsRunning() => m_running;

    public void SetDisplay(Label? display) => m_display = display;

    protected override void OnCreate() => m_timeActions.Sort((a, b) => b.time.CompareTo(a.time));

    protected override void OnUpdate()
    {
        if (!m_running)
            return;

        m_timer += m_countDown ? -Time.Delta : Time.Delta;
        if (m_countDown && m_timer <= 0)
        {
            (m_running, m_timer) = (false, 0);
            m_countDownFinishedCallback?.Invoke();
        }

        var second = (int)MathF.Floor(m_timer);
        m_display?.Text = Written(m_timer, second);
        if (m_timeActions.Count > 0 && second != m_lastSecond)
            FireDueAction(second);
    }

    string Written(float time, int second) =>
        m_displayFormat switch
        {
            Format.SECONDS => second.ToString(CultureInfo.InvariantCulture),
            Format.SECONDS_PLUS_1 => (second + 1).ToString(CultureInfo.InvariantCulture),
            _ => FormattableString.Invariant($"{(int)MathF.Floor(time / 60):00}:{second % 60:00}"),
        };

    void FireDueAction(int second)
    {
        m_lastSecond = second;
        var first = m_timeActions[0];
        if (second > first.time)
            return;
        s_actionTime = second;
        m_timeActions.RemoveAt(0);
        first.action();
    }

    /// <summary>Something to do when the clock reads this many whole seconds or fewer.</summary>
    public sealed record TimeAction(int time, Action action);
}
