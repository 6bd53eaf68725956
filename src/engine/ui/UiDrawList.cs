using System.Runtime.InteropServices;

namespace Frostivo.Engine;

/// <summary>A corner of a UI triangle.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Colour Colour);

/// <summary>A run of vertices that share a texture, or none for white, and a clip rectangle in pixels.</summary>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int Start, int Count);

/// <summary>A frame's UI as triangles in pixels, back to front, for the renderer.</summary>
public sealed class UiDrawList
{
    static readonly UiDrawList s_shared = new();

    readonly List<UiVertex> m_vertices = [];
    readonly List<UiBatch> m_batches = [];
    UiEntry m_entry;

    UiDrawList() { }

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(m_batches);

    /// <summary>Whether it hides the whole scene, which then needn't be drawn.</summary>
    public bool CoversDisplay { get; private set; }

    /// <summary>From the space of the graphic that is drawing to pixels.</summary>
    internal Matrix3x2 ToScreen { get; private set; }

    /// <summary>The UI as it stands; the list is good until the next call.</summary>
    public static UiDrawList Build()
    {
        var list = s_shared;
        list.Restart(coversDisplay: false);
        foreach (var entry in UiTree.Flatten())
        {
            if (!entry.IsVisible)
                continue;
            if (entry.CoversDisplay)
                list.Restart(coversDisplay: true);
            (list.m_entry, list.ToScreen) = (entry, entry.Graphic.UiRect.ToScreen);
            entry.Graphic.Draw(list);
        }
        return list;
    }

    public void AddQuad(Texture? texture, Rect rect, Rect uv, Colour colour)
    {
        var low = new UiVertex(rect.Min, uv.Min, colour);
        var high = new UiVertex(rect.Max, uv.Max, colour);
        AddTriangle(texture, low, new(new(rect.X, rect.Max.Y), new(uv.X, uv.Max.Y), colour), high);
        AddTriangle(texture, low, high, new(new(rect.Max.X, rect.Y), new(uv.Max.X, uv.Y), colour));
    }

    public void AddTriangle(Texture? texture, UiVertex a, UiVertex b, UiVertex c)
    {
        if (m_batches is [.., var last] && last.Texture == texture && last.Clip == m_entry.Clip)
            m_batches[^1] = last with { Count = last.Count + 3 };
        else
            m_batches.Add(new UiBatch(texture, m_entry.Clip, m_vertices.Count, 3));
        Add(a);
        Add(b);
        Add(c);
    }

    void Restart(bool coversDisplay)
    {
        m_vertices.Clear();
        m_batches.Clear();
        CoversDisplay = coversDisplay;
    }

    void Add(UiVertex vertex) =>
        m_vertices.Add(
            new UiVertex(
                Vector2.Transform(vertex.Position, ToScreen),
                vertex.Uv,
                vertex.Colour with
                {
                    A = Maths.Clamp01(vertex.Colour.A * m_entry.Alpha),
                }
            )
        );
}
