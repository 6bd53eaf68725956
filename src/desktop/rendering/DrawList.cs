using System.Runtime.InteropServices;

namespace Frostivo.Desktop;

/// <summary>A stretch of a mesh in one material: whatever shares all of this is drawn in one call.</summary>
/// <param name="Overlay">0 for a part of the mesh itself, and rising for each overlay on it.</param>
readonly record struct Look(Mesh Mesh, Range Indices, Material Material, int Overlay, bool IsMirrored);

/// <summary>A run of <see cref="DrawList.Matrices"/> to draw with one look.</summary>
readonly record struct Batch(Look Look, int First, int Count);

/// <summary>Gathers renderers into batches: solid ones near to far, so that hidden pixels cost little, then blended ones far to near.</summary>
sealed class DrawList
{
    readonly Dictionary<Look, int> m_solidGroups = [];
    readonly List<Group> m_groups = [];
    readonly List<(int Group, Matrix4x4 Matrix)> m_instances = [];
    readonly List<Matrix4x4> m_matrices = [];
    readonly List<Batch> m_batches = [];

    public bool IsEmpty => m_instances.Count == 0;

    public ReadOnlySpan<Matrix4x4> Matrices => CollectionsMarshal.AsSpan(m_matrices);

    public void Clear()
    {
        m_solidGroups.Clear();
        m_groups.Clear();
        m_instances.Clear();
    }

    public void Add(MeshRenderer renderer, float distance = 0, bool solidPartsOnly = false)
    {
        var (mesh, matrix) = (renderer.Mesh!, renderer.Owner.LocalToWorld);
        var isMirrored = matrix.GetDeterminant() < 0;
        for (var i = 0; i < renderer.Materials.Count; i++)
        {
            var (material, overlay) = (renderer.Materials[i], Math.Max(i + 1 - mesh.PartCount, 0));
            if (solidPartsOnly && (overlay > 0 || material.IsTransparent))
                continue;
            var drawn = mesh.DrawnPart(overlay > 0 ? null : i);
            if (drawn.Start.Equals(drawn.End))
                continue;
            var look = new Look(mesh, drawn, material, overlay, isMirrored);
            m_instances.Add((Join(look, distance), matrix));
        }
    }

    /// <summary>Adds a mesh of its own, whole, drawn in one material wherever the matrix puts it.</summary>
    public void Add(Mesh mesh, Material material, Matrix4x4 matrix)
    {
        var look = new Look(mesh, .., material, Overlay: 0, IsMirrored: matrix.GetDeterminant() < 0);
        m_instances.Add((Join(look, distance: 0), matrix));
    }

    /// <summary>Puts what was added in drawing order, and lays out <see cref="Matrices"/> to match.</summary>
    public List<Batch> Arrange()
    {
        m_batches.Clear();
        var first = 0;
        foreach (var group in m_groups.OrderBy(static group => group.Order))
        {
            group.NextSlot = first;
            if (m_batches is [.., var last] && last.Look == group.Look)
                m_batches[^1] = last with { Count = last.Count + group.Count };
            else
                m_batches.Add(new Batch(group.Look, first, group.Count));
            first += group.Count;
        }

        CollectionsMarshal.SetCount(m_matrices, first);
        foreach (var (group, matrix) in m_instances)
            m_matrices[m_groups[group].NextSlot++] = matrix;
        return m_batches;
    }

    int Join(Look look, float distance)
    {
        var isSolid = !look.Material.IsTransparent;
        if (!isSolid || !m_solidGroups.TryGetValue(look, out var index))
        {
            index = m_groups.Count;
            m_groups.Add(new Group(look, distance));
            if (isSolid)
                m_solidGroups[look] = index;
        }
        m_groups[index].Count++;
        return index;
    }

    sealed class Group(Look look, float distance)
    {
        public Look Look => look;
        public int Count { get; set; }
        public int NextSlot { get; set; }

        public (int Queue, float, float) Order =>
            !look.Material.IsTransparent ? (0, look.Overlay, distance) : (1, -distance, look.Overlay);
    }
}
