namespace Frostivo.Engine;

/// <summary>Holds an object's mesh and draws it.</summary>
public sealed class MeshRenderer : Component
{
    static readonly List<MeshRenderer> s_visible = [];
    int m_slot;
    Material? m_ownMaterial;

    public MeshRenderer() { }

    public MeshRenderer(Mesh? mesh, params IEnumerable<Material> materials)
    {
        Mesh = mesh;
        Materials = [.. materials];
    }

    /// <summary>Every running renderer, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => s_visible;

    /// <summary>Shared with whoever else was given it: copy it before changing one from a template.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>One for each part of the mesh; any beyond those draw the whole mesh again, as overlays.</summary>
    public List<Material> Materials { get; set; } = [];

    /// <summary>The first material, shared.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
                Materials.Clear();
            else if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    public bool CastsShadow { get; set; } = true;

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    /// <summary>Whether it has anything to show to a camera that sees these layers.</summary>
    public bool IsSeenBy(LayerMask layers) =>
        Mesh is { Triangles.Length: > 0 } && Materials.Count > 0 && layers.Contains(Owner.Layer);

    /// <summary>The first material, copied on first use so that changes show on this renderer alone.</summary>
    public Material OwnMaterial()
    {
        if (m_ownMaterial != Materials[0])
            Materials[0] = m_ownMaterial = Materials[0].Copy();
        return m_ownMaterial;
    }

    protected internal override void OnEnable()
    {
        m_slot = s_visible.Count;
        s_visible.Add(this);
    }

    protected internal override void OnDisable()
    {
        var last = s_visible[^1];
        s_visible[last.m_slot = m_slot] = last;
        s_visible.RemoveAt(s_visible.Count - 1);
    }
}
