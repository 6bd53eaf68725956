namespace Frostivo.Engine;

/// <summary>Something that clips drive, with its value packed into four floats so that every kind blends alike.</summary>
/// <param name="Key">Equal for all tracks that drive the same thing.</param>
/// <param name="ReadRest">Its value while no clip drives it; without one, it keeps its last.</param>
/// <param name="Write">Sets it.</param>
/// <param name="Mix">Blends two values; linearly by default.</param>
sealed record AnimatedProperty(
    object Key,
    Func<Vector4?> ReadRest,
    Action<Vector4> Write,
    Func<Vector4, Vector4, float, Vector4>? Mix = null
)
{
    public static AnimatedProperty Position(SceneObject target) =>
        new(
            (target, nameof(Position)),
            () => target.LocalPosition.AsVector4(),
            value => target.LocalPosition = value.AsVector3()
        );

    public static AnimatedProperty Rotation(SceneObject target) =>
        new(
            (target, nameof(Rotation)),
            () => target.LocalRotation.AsVector4(),
            value => target.LocalRotation = value.AsQuaternion(),
            static (from, to, t) => Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4()
        );

    public static AnimatedProperty Scale(SceneObject target) =>
        new(
            (target, nameof(Scale)),
            () => target.LocalScale.AsVector4(),
            value => target.LocalScale = value.AsVector3()
        );

    public static AnimatedProperty Activity(SceneObject target) =>
        new(
            (target, nameof(Activity)),
            () => new Vector4(target.IsActive ? 1 : 0),
            value => target.IsActive = value.X >= 0.5f
        );
}
