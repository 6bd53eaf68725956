namespace VLGameplay;

/// <summary>One timed wait, turn, scaling, move or ride along a spline, which may repeat or go back and forth.</summary>
public sealed partial class PatternMovement : Component
{
    public TYPE m_type;

    /// <summary>Euler angles, a local scale or a local position, by the type.</summary>
    public Vector3 m_initial;

    /// <inheritdoc cref="m_initial"/>
    public Vector3 m_end = Vector3.One;

    public bool m_pingpong;
    public bool m_reversed;
    public float m_duration;

    /// <summary>Repeats after the first pass; below 0 there is no end.</summary>
    public int m_loops;

    public Curve m_curve = Curve.Linear((0, 0), (1, 1));

    /// <summary>The phase, in seconds, at which a pass starts and, having wrapped once, ends.</summary>
    public float m_initialTime;

    /// <summary>The head start of a movement that plays by itself.</summary>
    public float m_timeOffset;

    public bool m_playAtStart;
    public Spline? m_spline;
    public DirectionVector m_rotationDirectionVector;
    public bool m_orientateToSplineDirection;
    public Colour m_directionColour = new(0, 1, 0, 1);
    public SceneObject? m_MovementTransform;

    /// <summary>One of the moved object's six axes, numbered as a placer's are.</summary>
    public enum DirectionVector
    {
        UP = SplinePlacer.DirectionVector.UP,
        DOWN = SplinePlacer.DirectionVector.DOWN,
        FORWARD = SplinePlacer.DirectionVector.FORWARD,
        BACKWARD = SplinePlacer.DirectionVector.BACKWARD,
        LEFT = SplinePlacer.DirectionVector.LEFT,
        RIGHT = SplinePlacer.DirectionVector.RIGHT,
    }

    float m_timer;
    bool m_active;
    bool m_internalReversed;
    int m_currentLoops;
    Action<float>? m_callback;
    float m_speedMultiplier;

    /// <summary>What a movement changes.</summary>
    public enum TYPE
    {
        DELAY,
        ROTATION,
        SCALE,
        POSITION,
        SPLINE,
    }

    /// <param name="callback">Called after the last pass, with the time by which that frame overran it.</param>
    /// <param name="timeOffset">A head start in seconds.</param>
    /// <param name="speedMultiplier">A factor on the frame time.</param>
    public void Play(Action<float>? callback, float timeOffset = 0, float speedMultiplier = 1)
    {
        Rewind();
        m_timer += timeOffset;
        (m_active, m_callback, m_speedMultiplier) = (true, callback, speedMultiplier);
    }

    /// <inheritdoc cref="Play"/>
    public void PlayBackwards(Action<float>? callback, float timeOffset = 0, float speedMultiplier = 1)
    {
        Play(callback, timeOffset, speedMultiplier);
        m_internalReversed = !m_reversed;
    }

    /// <param name="reset">Whether the object goes back to the start, whichever way the movement runs.</param>
    public void Stop(bool reset = true)
    {
        m_active = false;
        Rewind();
        if (!reset)
            return;
        SetPose(m_type == TYPE.SPLINE ? GetSplinePoint(0) : m_initial);
        if (m_type == TYPE.SPLINE)
            MovementTransform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Keeps the pose; playing again starts from the beginning.</summary>
    public void Pause() => m_active = false;

    protected override void OnCreate()
    {
        if (Owner.Find<Pattern>() is not null)
            (m_timeOffset, m_loops, m_playAtStart, m_pingpong) = (0, 0, false, false);
    }

    protected override void OnFirstFrame()
    {
        if (m_playAtStart)
            Play(null, m_timeOffset);
    }

    protected override void OnUpdate()
    {
        if (!m_active)
            return;

        var end = m_duration + m_initialTime;
        if (m_duration <= 0)
        {
            Apply(1);
            FinishPass(0);
            return;
        }
        if (m_timer < end)
        {
            m_timer += Time.Delta * m_speedMultiplier;
            var hasWrapped = m_timer > m_duration && m_initialTime > 0;
            Apply(Math.Min((hasWrapped ? m_timer - m_duration : m_timer) / m_duration, 1));
        }
        if (m_timer >= end)
            FinishPass(m_timer - end);
    }

    void Rewind() => (m_timer, m_internalReversed, m_currentLoops) = (m_initialTime, m_reversed, m_loops);

    void FinishPass(float leftover)
    {
        if (m_currentLoops == 0)
        {
            m_active = false;
            m_callback?.Invoke(leftover);
            return;
        }
        if (m_currentLoops > 0)
            m_currentLoops--;
        m_timer = m_initialTime + leftover;
        m_internalReversed ^= m_pingpong;
    }

    void Apply(float ratio)
    {
        if (m_type != TYPE.SPLINE)
        {
            SetPose(GetValue(ratio));
            return;
        }
        var distance = m_curve.Evaluate(m_internalReversed ? 1 - ratio : ratio);
        SetPose(GetSplinePoint(distance));
        if (m_orientateToSplineDirection)
            SplineRotation(distance);
    }

    Vector3 GetValue(float ratio)
    {
        var (from, to) = m_internalReversed ? (m_end, m_initial) : (m_initial, m_end);
        return Maths.Lerp(from, to, m_curve.Evaluate(ratio));
    }

    void SetPose(Vector3 value)
    {
        if (m_type == TYPE.ROTATION)
            MovementTransform.LocalRotation = Rotations.Euler(value);
        else if (m_type == TYPE.SCALE)
            MovementTransform.LocalScale = value;
        else if (m_type != TYPE.DELAY)
            MovementTransform.LocalPosition = value;
    }

    // The path gives local positions, so its direction is one in the parent's frame.
    void SplineRotation(float distanceAlongSpline)
    {
        var (moved, direction) = (MovementTransform, GetSplineDirection(distanceAlongSpline));
        if (direction == Vector3.Zero)
            return;
        var heading = moved.Parent?.DirectionToWorld(direction) ?? direction;
        moved.Rotation = Rotations.LookAlong(heading, moved.Axis(m_rotationDirectionVector));
    }
}
