namespace Frostivo.Engine;

/// <summary>A shape that rays, overlap tests, triggers and bodies can meet; it follows its object.</summary>
public abstract class Collider : Component
{
    Bounds m_worldBounds;
    bool m_isPlaced;

    /// <summary>Whether it reports what enters it, instead of being solid.</summary>
    public bool IsTrigger
    {
        get;
        set => Reshape(out field, value);
    }

    /// <summary>The running body on its object or above it.</summary>
    public Body? Body => Owner.FindInParents<Body>() is { IsRunning: true } body ? body : null;

    public Bounds WorldBounds
    {
        get
        {
            Place();
            return m_worldBounds;
        }
    }

    internal ColliderIndex.Entry? Entry { get; private set; }

    /// <summary>What the solver knows it by.</summary>
    internal ulong ContactId { get; } = Jitter2.World.RequestId();

    /// <summary>The box around the shape, before its object's placement.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>Whether the two shapes meet where they stand, running or not.</summary>
    public bool Overlaps(Collider other) => Overlaps(other, travelled: default);

    protected internal override void OnEnable() => Entry = ColliderIndex.Add(this);

    protected internal override void OnDisable()
    {
        ColliderIndex.Remove(Entry!);
        Entry = null;
    }

    internal override void OnMoved() => MarkChanged();

    internal override void OnLayerChanged() => MarkChanged();

    internal void MarkChanged()
    {
        m_isPlaced = false;
        if (Entry is not null)
            ColliderIndex.MarkChanged(Entry);
    }

    /// <summary>Whether this met the other anywhere on the straight way by which it came.</summary>
    internal bool Overlaps(Collider other, Vector3 travelled)
    {
        if (!WorldBounds.Swept(-travelled).Intersects(other.WorldBounds))
            return false;
        return this is MeshCollider { IsConvex: false }
            ? Touches(new SweptCollider(other, travelled))
            : other.Touches(new SweptCollider(this, -travelled));
    }

    // These three work in the world, and rely on WorldBounds having been read since the last change.

    internal abstract RayHit? Intersect(in Ray ray, float maxDistance);

    /// <inheritdoc cref="IConvex.Farthest"/>
    internal abstract Vector3 Farthest(Vector3 direction);

    internal virtual bool Touches<T>(in T shape)
        where T : IConvex => Convex.Overlap(new SweptCollider(this, default), shape);

    /// <summary>Works out the shape in the world, and returns the box around it.</summary>
    private protected abstract Bounds Place(in Matrix4x4 localToWorld);

    private protected void Reshape<T>(out T property, T value)
    {
        property = value;
        MarkChanged();
    }

    void Place()
    {
        if (!m_isPlaced)
            m_worldBounds = Place(Owner.LocalToWorld);
        m_isPlaced = true;
    }
}
