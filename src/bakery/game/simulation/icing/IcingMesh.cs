using System.Runtime.InteropServices;

/// <summary>The triangles of an icing layer: none where it is hidden in the cake, and few where it lies smooth.</summary>
/// <remarks>Drawn whole, a layer would be 35,000 triangles, and a cake may carry a dozen layers.</remarks>
/// <param name="floor">The height of the cake under each vertex.</param>
/// <param name="isFlat">Whether the cell at each vertex is on the cake's flat top.</param>
/// <param name="lift">
/// How far the cake that is drawn lies above <paramref name="floor"/> at each vertex, by which the layer is drawn
/// raised; none if it is drawn as it stands.
/// </param>
public sealed class IcingMesh(Vector3[] vertices, float[] floor, bool[] isFlat, float[]? lift = null)
{
    public const int CELLS = 200;
    public const int SIDE = CELLS + 1;

    const int BLOCK = 4;
    const int BLOCKS = CELLS / BLOCK;

    /// <summary>The side of a coarse cell: the software renderer pays for every triangle, however small.</summary>
    const int COARSE = 2;

    /// <summary>How far a block's heights may stray from a plane sheet for it to be drawn as one.</summary>
    const float SMOOTH_WITHIN = 0.05f;

    /// <summary>The index array is padded with empty triangles to a whole number of these, so that most frames reuse it.</summary>
    const int INDEX_CHUNK = 3 * 1024;

    static readonly Vector2[] s_uvs = [.. Enumerable.Range(0, SIDE * SIDE).Select(UvOf)];

    readonly Detail[] m_blocks = new Detail[BLOCKS * BLOCKS];
    readonly bool[] m_isStale = new bool[BLOCKS * BLOCKS];
    readonly List<int> m_indices = [];

    enum Detail : byte
    {
        Hidden,

        /// <summary>Where the icing meets what it lies on: every cell, so that the edge runs smooth.</summary>
        Fine,

        /// <summary>Curved, and clear of what it lies on all over: cells of two by two, unless it is a mirror.</summary>
        Coarse,

        /// <summary>Close to a plane sheet: a fan.</summary>
        Smooth,
    }

    public Mesh Mesh { get; } =
        new()
        {
            Name = "Icing",
            // The icing's own heights stay as they are; only what is drawn lies on the cake as it is seen.
            Vertices = lift is null ? vertices : [.. vertices.Select((vertex, i) => vertex + lift![i] * Vector3.UnitY)],
            Normals = Upwards(vertices.Length),
            Uvs = s_uvs,
        };

    /// <summary>
    /// Whether it mirrors the room, as a glaze does: then no curved block is drawn coarse. A pool of glaze is ridged
    /// cell by cell where its blobs meet, and the edge of a mirrored window that crosses cells of two by two, which
    /// drop those ridges, is jagged; as the finished cake spins, the window sweeps every arm of it.
    /// </summary>
    public bool IsMirror { get; set; }

    static Vector3[] Upwards(int count)
    {
        var normals = new Vector3[count];
        Array.Fill(normals, Vector3.UnitY);
        return normals;
    }

    public static Vector2 UvOf(int vertex) => new Vector2(vertex % SIDE, vertex / SIDE) / CELLS;

    /// <summary>Notes that heights have changed between these columns and rows, both ends included.</summary>
    public void MarkRaised(int left, int bottom, int right, int top)
    {
        // A vertex also tilts its neighbours' normals.
        var (first, last) = (BlockOf(left - 2), BlockOf(right + 1));
        for (var row = BlockOf(bottom - 2); row <= BlockOf(top + 1); row++)
            m_isStale.AsSpan(row * BLOCKS + first, last - first + 1).Fill(true);

        static int BlockOf(int line) => Math.Clamp(line / BLOCK, 0, BLOCKS - 1);
    }

    public void Refresh()
    {
        for (var block = 0; block < m_blocks.Length; block++)
        {
            if (!m_isStale[block])
                continue;
            Lift(CornerOf(block));
            if ((m_blocks[block] = Classify(CornerOf(block))) != Detail.Hidden)
                RecalculateNormals(CornerOf(block));
        }
        Array.Clear(m_isStale);

        m_indices.Clear();
        for (var block = 0; block < m_blocks.Length; block++)
        {
            if (m_blocks[block] == Detail.Fine)
                AddCells(CornerOf(block));
            else if (m_blocks[block] == Detail.Coarse)
                AddCoarseCells(block);
            else if (m_blocks[block] == Detail.Smooth)
                AddFan(block);
        }
        Publish(CollectionsMarshal.AsSpan(m_indices));
    }

    static int CornerOf(int block) => (block / BLOCKS * SIDE + block % BLOCKS) * BLOCK;

    bool Shows(int vertex) => vertices[vertex].Y + TerrainIcing.ICING_TO_DOUGH_OFFSET > floor[vertex];

    Detail Classify(int corner)
    {
        var (anyShows, isClear, isSmooth) = (false, true, true);
        var far = corner + BLOCK * SIDE;
        for (var row = 0; row <= BLOCK; row++)
        {
            var left = float.Lerp(vertices[corner].Y, vertices[far].Y, (float)row / BLOCK);
            var right = float.Lerp(vertices[corner + BLOCK].Y, vertices[far + BLOCK].Y, (float)row / BLOCK);
            for (var column = 0; column <= BLOCK; column++)
            {
                var i = corner + row * SIDE + column;
                var shows = Shows(i);
                var stray = vertices[i].Y - float.Lerp(left, right, (float)column / BLOCK);
                anyShows |= shows;
                isClear &= shows && isFlat[i];
                isSmooth &= Math.Abs(stray) < SMOOTH_WITHIN;
            }
        }
        return isClear && isSmooth ? Detail.Smooth
            : isClear && !IsMirror ? Detail.Coarse
            : anyShows ? Detail.Fine
            : Detail.Hidden;
    }

    void Lift(int corner)
    {
        if (lift is null)
            return;
        var drawn = Mesh.Vertices;
        for (var start = corner; start <= corner + BLOCK * SIDE; start += SIDE)
        {
            for (var i = start; i <= start + BLOCK; i++)
                drawn[i].Y = vertices[i].Y + lift[i];
        }
    }

    void RecalculateNormals(int corner)
    {
        var (normals, drawn) = (Mesh.Normals, Mesh.Vertices);
        var (width, depth) = (2 * (drawn[1].X - drawn[0].X), 2 * (drawn[SIDE].Z - drawn[0].Z));
        for (var start = corner; start <= corner + BLOCK * SIDE; start += SIDE)
        {
            for (var i = Math.Max(start, SIDE); i <= start + BLOCK && i < drawn.Length - SIDE; i++)
            {
                var across = (drawn[i - 1].Y - drawn[i + 1].Y) / width;
                var along = (drawn[i - SIDE].Y - drawn[i + SIDE].Y) / depth;
                normals[i] = Vector3.Normalize(new Vector3(across, 1, along));
            }
        }
    }

    void AddCells(int corner)
    {
        for (var start = corner; start < corner + BLOCK * SIDE; start += SIDE)
        {
            for (var i = start; i < start + BLOCK; i++)
            {
                if (isFlat[i] && (Shows(i) || Shows(i + 1) || Shows(i + SIDE) || Shows(i + SIDE + 1)))
                    Add(i, i + SIDE, i + 1, i + SIDE, i + SIDE + 1, i + 1);
            }
        }
    }

    // A side that borders a block of another kind keeps every vertex on it, as that block does, so no crack opens
    // between the two.
    void AddCoarseCells(int block)
    {
        const int UP = COARSE * SIDE;
        var corner = CornerOf(block);
        for (var row = 0; row < BLOCK; row += COARSE)
        {
            for (var column = 0; column < BLOCK; column += COARSE)
            {
                var i = corner + row * SIDE + column;
                var (left, top) = (
                    column == 0 && !IsCoarse(block, -1),
                    row + COARSE == BLOCK && !IsCoarse(block, BLOCKS)
                );
                var (right, bottom) = (
                    column + COARSE == BLOCK && !IsCoarse(block, 1),
                    row == 0 && !IsCoarse(block, -BLOCKS)
                );
                if (!(left || top || right || bottom))
                {
                    Add(i, i + UP, i + COARSE, i + UP, i + UP + COARSE, i + COARSE);
                    continue;
                }
                ReadOnlySpan<(int Step, bool KeepsMiddle)> sides =
                [
                    (SIDE, left),
                    (1, top),
                    (-SIDE, right),
                    (-1, bottom),
                ];
                var (centre, vertex) = (i + COARSE / 2 * (SIDE + 1), i);
                foreach (var (step, keepsMiddle) in sides)
                {
                    var stride = keepsMiddle ? 1 : COARSE;
                    for (var done = 0; done < COARSE; done += stride, vertex += step * stride)
                        Add(centre, vertex, vertex + step * stride);
                }
            }
        }
    }

    bool IsCoarse(int block, int neighbour)
    {
        var other = block + neighbour;
        var isSameRow = Math.Abs(neighbour) != 1 || other / BLOCKS == block / BLOCKS;
        return isSameRow && (uint)other < m_blocks.Length && m_blocks[other] == Detail.Coarse;
    }

    // A side that borders finer cells keeps all their vertices, so no crack opens between the two.
    void AddFan(int block)
    {
        var vertex = CornerOf(block);
        var centre = vertex + BLOCK / 2 * (SIDE + 1);
        ReadOnlySpan<(int Step, int Neighbour)> sides = [(SIDE, -1), (1, BLOCKS), (-SIDE, 1), (-1, -BLOCKS)];
        foreach (var (step, neighbour) in sides)
        {
            var isShared = (uint)(block + neighbour) < m_blocks.Length && m_blocks[block + neighbour] == Detail.Smooth;
            var stride = isShared ? BLOCK : 1;
            for (var done = 0; done < BLOCK; done += stride, vertex += step * stride)
                Add(centre, vertex, vertex + step * stride);
        }
    }

    void Add(params ReadOnlySpan<int> corners) => m_indices.AddRange(corners);

    void Publish(ReadOnlySpan<int> indices)
    {
        // It grows by a quarter at a time: an array this large is one that only a full collection takes back, and a
        // stroke that added a chunk at a time would make a new one every few frames while piping.
        var spare = Mesh.Triangles.Length - indices.Length;
        if (spare < 0 || spare > Math.Max(4 * INDEX_CHUNK, indices.Length / 2))
            Mesh.Triangles = new int[(indices.Length * 5 / 4 / INDEX_CHUNK + 1) * INDEX_CHUNK];
        indices.CopyTo(Mesh.Triangles);
        Mesh.Triangles.AsSpan(indices.Length).Clear();
        // The spare empty triangles would still cost the software renderer the work of finding them empty.
        Mesh.HiddenFrom = indices.Length;
    }
}
