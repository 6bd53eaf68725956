namespace Frostivo.Engine;

/// <summary>A smooth tube through control points; disabling the component freezes the mesh as it is.</summary>
/// <remarks>Adding, moving or removing points changes nothing until <see cref="Refresh"/> or <see cref="MarkDirty"/>.</remarks>
public sealed class SplineTube : Component
{
    static readonly CrossSection s_round = CrossSection.Circle();

    readonly List<SceneObject> m_points = [];
    readonly TubePath m_path = new();
    MeshRenderer? m_renderer;
    bool m_isDirty;

    /// <summary>The control points, in order; only their positions count.</summary>
    public IReadOnlyList<SceneObject> Points => m_points;

    /// <summary>At a <see cref="WidthScale"/> of 1.</summary>
    public float Radius { get; init; } = 4;

    public float WidthScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public CrossSection CrossSection
    {
        get;
        set => Change(ref field, value);
    } = s_round;

    public Material? Material
    {
        get;
        set
        {
            field = value;
            m_renderer?.Material = value;
        }
    }

    /// <summary>The child that draws the tube, on this object's layer; null until there has been a tube to draw.</summary>
    public SceneObject? MeshObject
    {
        get
        {
            RefreshIfDirty();
            return m_renderer?.Owner;
        }
    }

    /// <summary>Appends a control point at a place in the world.</summary>
    public SceneObject AddPoint(Vector3 position)
    {
        m_points.Add(new SceneObject("Point") { LocalPosition = Owner.PointToLocal(position) }.Spawn(Owner));
        return m_points[^1];
    }

    public void RemovePoint(SceneObject point)
    {
        if (m_points.Remove(point))
            point.DestroyNow();
    }

    /// <summary>Has the mesh rebuilt before it is next drawn.</summary>
    public void MarkDirty() => m_isDirty = true;

    /// <summary>Rebuilds the mesh now, or when the component is enabled again.</summary>
    public void Refresh()
    {
        m_isDirty = !IsEnabled;
        if (!IsEnabled)
            return;

        // Points that crowd closer than this would only make the tube shiver.
        var rings = m_path.Trace(m_points, spacing: Radius / 4);
        if (m_renderer is null && !rings.IsEmpty)
        {
            m_renderer = new MeshRenderer { Material = Material };
            new SceneObject("Tube") { Layer = Owner.Layer, Tag = Owner.Tag }
                .With(m_renderer)
                .Spawn(Owner);
        }
        if (m_renderer is not null)
            TubeMesh.Write(m_renderer.Mesh ??= new Mesh(), rings, CrossSection, Radius * WidthScale);
    }

    protected internal override void OnLateUpdate() => RefreshIfDirty();

    void RefreshIfDirty()
    {
        if (m_isDirty)
            Refresh();
    }

    void Change<T>(ref T setting, T value)
    {
        m_isDirty |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
