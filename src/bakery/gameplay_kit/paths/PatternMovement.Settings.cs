/*
 * Gives tools and other components access to the fields that playback reads. A running movement
 * picks most changes up on its next frame, because OnUpdate reads the fields afresh; the loop
 * count is copied by Play instead. The start and end values are shared by the turning, scaling and
 * moving types, so the caller must use the Grab or Set method that fits the type.
 */
namespace VLGameplay;

// What tools and other components read and change of a movement.
public sealed partial class PatternMovement
{
    public int Loops => m_loops;
    public TYPE PatternType => m_type;
    public bool PlayAtStart => m_playAtStart;
    public float Duration => m_duration;
    public Vector3 Initial => m_initial;
    public Vector3 End => m_end;

    /// <summary>The object that is moved: the owner, unless another is set.</summary>
    public SceneObject MovementTransform => m_MovementTransform ?? Owner;

    public DirectionVector RotationDirectionVector
    {
        get => m_rotationDirectionVector;
        set => m_rotationDirectionVector = value;
    }

    public bool Orientate
    {
        get => m_orientateToSplineDirection;
        set => m_orientateToSplineDirection = value;
    }

    /// <summary>
    /// Spline queries go through here, so a movement without a spline fails with a message that
    /// names it.
    /// </summary>
    Spline Path => m_spline ?? throw new InvalidOperationException($"{this} has no spline.");

    public TYPE GetPatternType() => m_type;

    public Vector3 GetStart() => m_initial;

    public Vector3 GetEnd() => m_end;

    public void SetMovementTarget(SceneObject? trans) => m_MovementTransform = trans;

    /// <summary>Counts from the next start.</summary>
    public void SetLoops(int loops) => m_loops = loops;

    public void SetEditorValues(Colour direction) => m_directionColour = direction;

    /// <summary>
    /// Stored as Euler angles because SetPose turns them back with Rotations.Euler, after a blend
    /// of each component by itself.
    /// </summary>
    public void GrabRotationInitial() => m_initial = MovementTransform.LocalRotation.ToEuler();

    public void GrabRotationEnd() => m_end = MovementTransform.LocalRotation.ToEuler();

    public void GrabScaleInitial() => m_initial = MovementTransform.LocalScale;

    public void GrabScaleEnd() => m_end = MovementTransform.LocalScale;

    public void SetPositionInitial(Vector3 pos) => m_initial = pos;

    public void SetPositionEnd(Vector3 pos) => m_end = pos;

    public void ApplyOffset(Vector3 offset) => (m_initial, m_end) = (m_initial + offset, m_end + offset);

    public Vector3 GetSplinePoint(float t) => Path.GetPoint(t);

    public Vector3 GetSplineDirection(float t) => Path.GetVelocity(t).Normalized();

    /// <summary>
    /// Four points make one curve and each further three add one, so 13 points give 4.
    /// </summary>
    public int GetSplineCount() => Path.CurveCount;

    public Colour GetSplineDirectionColour() => m_directionColour;
}
