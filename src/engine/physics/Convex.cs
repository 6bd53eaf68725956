using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>A solid without dents, in the world.</summary>
interface IConvex
{
    Bounds Bounds { get; }

    /// <summary>The point that lies farthest in a direction, which may have any length.</summary>
    Vector3 Farthest(Vector3 direction);
}

readonly record struct Ball(Vector3 Centre, float Radius) : IConvex
{
    public Bounds Bounds => Bounds.Centred(Centre, new Vector3(2 * Radius));

    public Vector3 Farthest(Vector3 direction) =>
        direction.Length() is > 0 and var length ? Centre + direction * (Radius / length) : Centre;
}

readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    public Bounds Bounds =>
        new(Vector3.MinNative(A, Vector3.MinNative(B, C)), Vector3.MaxNative(A, Vector3.MaxNative(B, C)));

    public Vector3 Farthest(Vector3 direction)
    {
        var farther = Vector3.Dot(A - B, direction) > 0 ? A : B;
        return Vector3.Dot(farther - C, direction) > 0 ? farther : C;
    }
}

/// <summary>All the room that a collider's hull would take up on a straight move.</summary>
readonly record struct SweptCollider(Collider Collider, Vector3 Move) : IConvex
{
    public Bounds Bounds => Collider.WorldBounds.Swept(Move);

    public Vector3 Farthest(Vector3 direction) =>
        Collider.Farthest(direction) + (Vector3.Dot(direction, Move) > 0 ? Move : default);
}

/// <summary>The tests that work on any convex solid.</summary>
static class Convex
{
    public static bool Overlap<TA, TB>(in TA a, in TB b)
        where TA : IConvex
        where TB : IConvex =>
        NarrowPhase.Overlap(new Support<TA>(a), new Support<TB>(b), JQuaternion.Identity, JVector.Zero);

    public static (float Distance, Vector3 Normal)? Raycast<T>(in T shape, in Ray ray)
        where T : IConvex =>
        NarrowPhase.RayCast(new Support<T>(shape), ray.Origin, ray.Direction, out var distance, out var normal)
        && distance > 0
            ? (distance, normal)
            : null;

    readonly struct Support<T>(T shape) : ISupportMappable
        where T : IConvex
    {
        public void SupportMap(in JVector direction, out JVector result) => result = shape.Farthest(direction);

        public void GetCenter(out JVector point) => point = shape.Bounds.Centre;
    }
}
