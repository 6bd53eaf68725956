namespace VLGameplay;

/// <summary>Plays the movements of its object one after another without end, round and round or back and forth.</summary>
public sealed class Pattern : Component
{
    public float m_speedMultiplier = 1;

    /// <summary>How far into the sequence it starts; from then on, the time that the last movement had left over.</summary>
    public float m_timeOffset;

    public bool m_pingpong;
    public bool m_playOnStart = true;

    PatternMovement[] m_movements = [];
    int m_current = -1;
    bool m_backWards;

    /// <summary>Goes on with the next movement; a pattern in which nothing takes time stays at rest.</summary>
    public void PlayPattern()
    {
        var round = m_movements.Sum(movement => Math.Max(movement.Duration, 0)) * (m_pingpong ? 2 : 1);
        if (round <= 0)
            return;
        if (m_timeOffset > 0)
            m_timeOffset %= round;

        do StepOn();
        while (!TryPlay(m_movements[m_current]));
    }

    /// <summary>Leaves the object as it stands.</summary>
    public void StopPattern() => m_movements.ElementAtOrDefault(m_current)?.Stop(reset: false);

    protected override void OnCreate() => m_movements = [.. Owner.Components.OfType<PatternMovement>()];

    protected override void OnFirstFrame()
    {
        if (m_playOnStart)
            PlayPattern();
    }

    void StepOn()
    {
        m_current += m_backWards ? -1 : 1;
        if (m_current < 0)
            (m_backWards, m_current) = (false, 0);
        else if (m_current >= m_movements.Length)
            (m_backWards, m_current) = m_pingpong ? (true, m_movements.Length - 1) : (false, 0);
    }

    /// <summary>Skips a movement whose whole time the offset covers.</summary>
    bool TryPlay(PatternMovement movement)
    {
        if (movement.Duration <= 0)
            return false;
        if (m_timeOffset < 0)
            m_timeOffset = Maths.Repeat(m_timeOffset, movement.Duration);
        if (m_timeOffset >= movement.Duration)
        {
            m_timeOffset -= movement.Duration;
            return false;
        }

        if (m_backWards)
            movement.PlayBackwards(HandleFinished, m_timeOffset, m_speedMultiplier);
        else
            movement.Play(HandleFinished, m_timeOffset, m_speedMultiplier);
        return true;
    }

    void HandleFinished(float leftover)
    {
        m_timeOffset = leftover;
        PlayPattern();
    }
}
