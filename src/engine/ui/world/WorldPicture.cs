using System.Runtime.CompilerServices;

namespace Frostivo.Engine;

/// <summary>A flat, unlit picture in the scene, upright in its object's xy plane and read from the player's side.</summary>
public abstract class WorldPicture : Component
{
    // The pictures of one sprite share a quad: a wall of like shelves puts one mesh on the graphics card, not one each.
    static readonly ConditionalWeakTable<Sprite, Mesh> s_quads = [];

    readonly Material m_material = new("Picture", Material.UNLIT) { IsTransparent = true, IsTwoSided = true };
    MeshRenderer? m_renderer;
    Sprite? m_shown;

    public Colour Colour
    {
        get => m_material.Colour;
        set => m_material.Colour = value;
    }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    private protected abstract Sprite? Picture { get; }

    protected internal override void OnEnable()
    {
        m_renderer ??= Owner.Add(new MeshRenderer(null, m_material) { CastsShadow = false });
        m_renderer.IsEnabled = true;
        OnLateUpdate();
    }

    protected internal override void OnDisable() => m_renderer!.IsEnabled = false;

    protected internal override void OnLateUpdate()
    {
        var picture = Picture;
        if (picture == m_shown)
            return;
        m_shown = picture;
        m_material.MainTexture = picture?.Texture;
        m_renderer!.Mesh = picture is null ? null : s_quads.GetValue(picture, Quad);
    }

    static Mesh Quad(Sprite sprite)
    {
        Vector2[] corners = [Align.BottomLeft, Align.TopLeft, Align.TopRight, Align.BottomRight];
        return new Mesh
        {
            Vertices = [.. corners.Select(corner => new Vector3((corner - sprite.Pivot) * sprite.Size, 0))],
            Normals = [.. corners.Select(_ => -Vector3.UnitZ)],
            Uvs = corners,
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
