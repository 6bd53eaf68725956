/*
 * Answers ray and overlap queries against a fixed set of triangles without testing each one. The
 * constructor only copies the arrays and takes their bounds; the first search that needs the tree
 * has Build sort the items and lay out the nodes, which later searches only read. Raycast and
 * Touches walk the node array in a single loop without a stack, skipping a whole subtree when its
 * box is missed. Everything is stored in the mesh's local space, so callers bring a LocalRay or a
 * LocalSpace.
 */
namespace Frostivo.Engine;

/// <summary>A copy of a mesh's triangles, sorted into nested boxes when it is first searched.</summary>
sealed class TriangleTree
{
    const int LEAF_SIZE = 6;

    // Triangles and boxes reach a hair past their edges, so that no ray slips between two neighbours.
    const float EDGE_SLACK = 1e-4f;

    readonly Vector3[] m_vertices;
    readonly int[] m_indices;

    // Depth first, so a search steps to the next node to go down, and to Node.Next to pass by.
    Node[] m_nodes = [];
    int m_nodeCount;
    /// <summary>
    /// Halve reorders these in place, so that each node covers one unbroken run. Slots left over by
    /// dropped triangles stay at the end, where no node reaches.
    /// </summary>
    Item[] m_items = [];
    bool m_isBuilt;

    public TriangleTree(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        m_vertices = vertices.ToArray();
        m_indices = indices.ToArray();
        Bounds = Bounds.Around(vertices);
    }

    public Bounds Bounds { get; }
    public bool IsEmpty => m_indices.Length == 0;

    public Vector3 Farthest(Vector3 direction)
    {
        // Any length of direction will do, as only the order of the products counts. Without
        // vertices the answer is zero.
        var (farthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var vertex in m_vertices)
        {
            if (Vector3.Dot(vertex, direction) is var along && along > reach)
                (farthest, reach) = (vertex, along);
        }
        return farthest;
    }

    /// <summary>The nearest triangle that faces the ray; the normal may have any length.</summary>
    public (float Distance, Vector3 Normal)? Raycast(in LocalRay ray, float maxDistance)
    {
        // A ray that misses the whole mesh is turned away before the tree has to be built.
        if (!ray.Meets(Bounds.Grown(EDGE_SLACK), maxDistance))
            return null;
        Build();

        (float, Vector3)? nearest = null;
        for (var i = 0; i < m_nodeCount; )
        {
            ref readonly var node = ref m_nodes[i];
            if (!ray.Meets(node.Bounds, maxDistance))
            {
                i = node.Next;
                continue;
            }
            foreach (ref readonly var item in m_items.AsSpan(node.FirstItem, node.ItemCount))
            {
                // NaN fails the comparison. Each hit shortens maxDistance, so boxes that begin
                // beyond it are skipped from then on.
                if (Intersect(ray, TriangleAt(item.Index), out var normal) is var distance && distance <= maxDistance)
                    nearest = (maxDistance = distance, normal);
            }
            // The next slot is the first child of an inner node, whose item run is empty, or
            // whatever follows a leaf.
            i++;
        }
        return nearest;
    }

    public bool Touches<T>(in T shape, in LocalSpace space)
        where T : IConvex
    {
        Build();
        // Boxes are compared in local space, but the triangles are taken to the world, where the
        // shape is.
        var reach = space.ToLocal(shape.Bounds);
        for (var i = 0; i < m_nodeCount; )
        {
            ref readonly var node = ref m_nodes[i];
            if (!node.Bounds.Intersects(reach))
            {
                i = node.Next;
                continue;
            }
            foreach (ref readonly var item in m_items.AsSpan(node.FirstItem, node.ItemCount))
            {
                var (a, b, c) = TriangleAt(item.Index);
                if (Convex.Overlap(new Triangle(space.ToWorld(a), space.ToWorld(b), space.ToWorld(c)), shape))
                    return true;
            }
            i++;
        }
        return false;
    }

    /// <summary>The distance to the triangle's front, or NaN.</summary>
    static float Intersect(in LocalRay ray, in Triangle triangle, out Vector3 normal)
    {
        var (ab, ac, toOrigin) = (triangle.B - triangle.A, triangle.C - triangle.A, ray.Origin - triangle.A);
        normal = Vector3.Cross(ab, ac);
        // Zero or less means that the ray runs along the plane or comes from behind. Returning
        // then also keeps the divisions below from dividing by zero.
        var facing = -Vector3.Dot(normal, ray.Direction);
        var height = Vector3.Dot(normal, toOrigin);
        if (facing <= 0 || height < 0)
            return float.NaN;

        var across = Vector3.Cross(toOrigin, ray.Direction);
        // The weights of B and C at the hit. For A (0,0,0), B (1,0,0), C (0,1,0) and a ray from
        // (0.25,0.25,2) along -Z, both are 0.25 and the distance is 2 / 1. The normal's length
        // cancels out.
        var (u, v) = (Vector3.Dot(ac, across) / facing, -Vector3.Dot(ab, across) / facing);
        return u >= -EDGE_SLACK && v >= -EDGE_SLACK && u + v <= 1 + EDGE_SLACK ? height / facing : float.NaN;
    }

    Triangle TriangleAt(int index) =>
        new(m_vertices[m_indices[index]], m_vertices[m_indices[index + 1]], m_vertices[m_indices[index + 2]]);

    void Build()
    {
        if (m_isBuilt)
            return;
        m_isBuilt = true;

        m_items = new Item[m_indices.Length / 3];
        var count = 0;
        for (var index = 0; index < m_indices.Length; index += 3)
        {
            var (a, b, c) = TriangleAt(index);
            // A triangle with two equal corners has no area and no normal, so it is left out.
            if (a != b && b != c && c != a)
                m_items[count++] = new Item((a + b + c) / 3, index);
        }
        // Only a first guess, since uneven splits need more nodes; AddNode doubles the array when
        // it is full.
        m_nodes = new Node[count / 2 + 1];
        if (count > 0)
            AddNode(0, count);
    }

    Bounds AddNode(int first, int count)
    {
        // Taken before the children are added, so that the parent stands in front of them.
        var slot = m_nodeCount++;
        if (slot == m_nodes.Length)
            Array.Resize(ref m_nodes, 2 * slot);

        var items = m_items.AsSpan(first, count);
        var isLeaf = count <= LEAF_SIZE;
        var lower = isLeaf ? 0 : Halve(items);
        var bounds = isLeaf ? BoundsOf(items) : AddNode(first, lower).Union(AddNode(first + lower, count - lower));
        // By now m_nodeCount is one past the whole subtree, which makes it Next. Ten triangles
        // split 5 and 5 give a root in slot 0 with Next 3, and leaves in slots 1 and 2 with Next 2
        // and 3. Written only after the recursion, which may have replaced the array.
        m_nodes[slot] = new Node(bounds, m_nodeCount, first, isLeaf ? count : 0);
        return bounds;
    }

    Bounds BoundsOf(ReadOnlySpan<Item> items)
    {
        var bounds = TriangleAt(items[0].Index).Bounds;
        foreach (var item in items[1..])
            bounds = bounds.Union(TriangleAt(item.Index).Bounds);
        return bounds.Grown(EDGE_SLACK);
    }

    /// <summary>Moves the lower half of the longest side to the front, and tells how many items that is.</summary>
    static int Halve(Span<Item> items)
    {
        var (min, max) = (items[0].Centre, items[0].Centre);
        foreach (ref readonly var item in items)
            (min, max) = (Vector3.MinNative(min, item.Centre), Vector3.MaxNative(max, item.Centre));
        var size = max - min;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX
            : size.Y >= size.Z ? Vector3.UnitY
            : Vector3.UnitZ;
        // Halfway between the outermost centres, not the median: centres at 0, 1, 2 and 9 split at
        // 4.5 into three and one.
        var middle = Vector3.Dot(min + max, axis) / 2;

        var lower = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (Vector3.Dot(items[i].Centre, axis) < middle)
            {
                (items[lower], items[i]) = (items[i], items[lower]);
                lower++;
            }
        }
        // When the centres all coincide none lies below the middle, and an empty half would make
        // AddNode recurse without end, so the items are split by count.
        return lower > 0 && lower < items.Length ? lower : items.Length / 2;
    }

    readonly record struct Item(Vector3 Centre, int Index);

    readonly record struct Node(Bounds Bounds, int Next, int FirstItem, int ItemCount);
}
