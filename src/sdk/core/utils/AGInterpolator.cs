/// <summary>Moves a value by accelerating and then braking at one rate, so that it arrives at rest.</summary>
public sealed class AGInterpolator
{
    float m_position;
    float m_velocity;
    float m_acceleration = 850;
    float m_currentAcceleration;
    float m_time;
    float m_reverseAccelerationTime;
    float m_totalMoveTime;
    bool m_reversed;
    bool m_moving;

    public void Init(float position) => (m_moving, m_position, m_velocity) = (false, position, 0);

    public void SetAcceleration(float acceleration) => m_acceleration = acceleration;

    public void MoveTo(float destination)
    {
        (m_reversed, m_moving, m_time) = (false, true, 0);
        var stoppingTime = Math.Abs(m_velocity / m_acceleration);
        // The last term is the distance covered when braking to a stop from now, so the sign tells
        // whether the destination lies past that stop or short of it, and thus which way to
        // accelerate.
        var beyondStop = destination - m_position - m_velocity * stoppingTime / 2;
        m_currentAcceleration = beyondStop < 0 ? -m_acceleration : m_acceleration;

        // With a positive acceleration both factors share a sign, so the square roots below get no
        // negative number. From rest at 0 to 850, at a rate of 850, reach is 722500 and
        // speedUpTime 1, so braking starts at time 1 and the move ends at 2.
        var reach = beyondStop * m_currentAcceleration;
        var isHeadingThere = m_velocity * m_currentAcceleration >= 0;
        var speedUpTime = isHeadingThere
            ? (MathF.Sqrt(reach + m_velocity * m_velocity) - Math.Abs(m_velocity)) / Math.Abs(m_acceleration)
            : MathF.Sqrt(reach) / Math.Abs(m_acceleration);
        // A move that must first stop and turn back spends the stopping time before it speeds up,
        // so braking starts that much later.
        m_reverseAccelerationTime = isHeadingThere ? speedUpTime : stoppingTime + speedUpTime;
        m_totalMoveTime = stoppingTime + 2 * speedUpTime;
    }

    /// <summary>The new position, which ends near the destination but is never snapped to it.</summary>
    public float Update(float timeStep)
    {
        if (!m_moving)
            return m_position;
        m_position += m_velocity * timeStep;
        m_velocity += m_currentAcceleration * timeStep;
        m_time += timeStep;

        if (!m_reversed && m_time > m_reverseAccelerationTime)
            (m_reversed, m_currentAcceleration) = (true, -m_currentAcceleration);
        else if (m_time > m_totalMoveTime)
            (m_moving, m_velocity) = (false, 0);
        return m_position;
    }
}
