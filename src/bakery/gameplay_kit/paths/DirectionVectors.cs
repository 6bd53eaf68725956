using static VLGameplay.SplinePlacer;

namespace VLGameplay;

/// <summary>Reads an object's axes by the name that a placer or a movement gives them.</summary>
public static class DirectionVectors
{
    public static Vector3 Axis(this SceneObject reference, DirectionVector direction) =>
        direction switch
        {
            DirectionVector.UP => reference.Up,
            DirectionVector.DOWN => -reference.Up,
            DirectionVector.FORWARD => reference.Forward,
            DirectionVector.BACKWARD => -reference.Forward,
            DirectionVector.LEFT => -reference.Right,
            DirectionVector.RIGHT => reference.Right,
            _ => Vector3.Zero,
        };

    /// <summary>A movement numbers its axes as a placer does.</summary>
    public static Vector3 Axis(this SceneObject reference, PatternMovement.DirectionVector direction) =>
        reference.Axis((DirectionVector)direction);
}
