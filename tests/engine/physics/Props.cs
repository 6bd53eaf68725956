/*
 * Puts objects into the scene for the physics tests, casts rays down on them, and lists by name,
 * in order of arrival, what an object's trigger and collision hooks report.
 */
namespace Frostivo.Tests.Engine.Physics;

using Physics = Frostivo.Engine.Physics;

/// <summary>Things to throw about.</summary>
static class Props
{
    /// <summary>
    /// Place and components are set before Spawn, so the object enters the scene complete.
    /// </summary>
    public static SceneObject Place(string name, Vector3 position, params Component[] components) =>
        new SceneObject(name) { LocalPosition = position }
            .With(components)
            .Spawn();

    /// <summary>A level square around the origin that faces up.</summary>
    public static Mesh Sheet(float half) =>
        new()
        {
            Vertices = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

    /// <summary>
    /// Starts at height 100, so a hit's distance is 100 minus its height.
    /// </summary>
    public static RayHit? DropRay(float x, float z = 0, LayerMask? layers = null) =>
        Physics.Raycast(new Ray(new Vector3(x, 100, z), -Vector3.UnitY), layers: layers);
}

/// <summary>Notes the names of what its object meets.</summary>
sealed class Witness : Component
{
    public List<string> Entered { get; } = [];
    public List<string> Hit { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other.Owner.Name);

    protected override void OnCollisionEnter(Collider other) => Hit.Add(other.Owner.Name);
}
