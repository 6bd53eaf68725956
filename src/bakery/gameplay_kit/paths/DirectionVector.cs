/*
 * Turns a named direction into a vector by reading an object's Up, Forward or Right, negated for
 * the opposite names.
 */
namespace VLGameplay;

/// <summary>One of an object's six axes.</summary>
public enum DirectionVector
{
    UP,
    DOWN,
    FORWARD,
    BACKWARD,
    LEFT,
    RIGHT,
}

/// <summary>Reads an object's axes by name.</summary>
public static class DirectionVectors
{
    /// <summary>
    /// A number cast to the enum that matches none of its names gives a zero vector, not an
    /// exception.
    /// </summary>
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
}
