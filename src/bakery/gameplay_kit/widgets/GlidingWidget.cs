namespace VLGameplay;

/// <summary>A display that follows its value in steps, rather than jumping to it.</summary>
public abstract class GlidingWidget<T> : Component
    where T : struct, IEquatable<T>
{
    /// <summary>Each step covers the remaining distance divided by this.</summary>
    public int m_valueInterpSpeed = 4;

    /// <summary>The seconds between steps.</summary>
    public float m_valueDelay = 0.03f;

    protected T m_value;
    protected T m_followValue;

    Routine? m_glide;

    protected int Divisor => Math.Max(m_valueInterpSpeed, 1);

    /// <summary>Sets the target; a glide that is under way first jumps to its end.</summary>
    public void SetValue(T newValue, bool animate)
    {
        if (!animate)
            m_followValue = newValue;
        else if (Differs(newValue))
            m_followValue = m_value;
        m_value = newValue;
        Redraw();
    }

    protected virtual bool Differs(T newValue) => !newValue.Equals(m_value);

    /// <summary>Moves the displayed value one step towards the target.</summary>
    protected abstract void Step();

    protected abstract void Redraw();

    // Hiding a screen ends its routines, so the glide starts anew each time that it is shown.
    protected override void OnEnable() => m_glide = StartRoutine(Glide());

    protected override void OnDisable() => m_glide?.Stop();

    protected virtual IEnumerable<Wait> Glide()
    {
        while (true)
        {
            if (m_followValue.Equals(m_value))
            {
                yield return Wait.Frame;
                continue;
            }
            Step();
            Redraw();
            yield return Wait.Seconds(m_valueDelay);
        }
    }
}
