namespace Frostivo.Content;

/// <summary>Holds the drawn dough inside its tin while it is piped and rises, and gives it a plump side there.</summary>
/// <remarks>
/// The height field spreads through any wall and is only clipped when baking ends. Its vertex colours are marks for the
/// dough's shader: no red tells crust from cut faces, and green is how firmly the tin pressed it.
/// </remarks>
public sealed class Mould(Outline outline) : Component
{
    const float BELLY = 1.9f;
    const float BELLY_HEIGHT = 5;

    /// <summary>
    /// Where the layer of cream runs round the side. From the front only the side above its belly is seen, and the
    /// cream lies where the sponges above and below it look as thick as each other there; lower, close over the belly,
    /// the top sponge seemed to hang down over it.
    /// </summary>
    public const float FILLING_HEIGHT = 0.6f * CakeSize.HEIGHT;
    const float SHOULDER = CakeSize.HEIGHT - BELLY_HEIGHT;
    const float DEEPEST_LEAN = 3;
    const float BLEND_WIDTH = 1.6f;

    // Dough from further out lands lower on the wall, or the side would fold over itself.
    const float SLUMP = 0.5f;

    // The last few units of a slope fall in steps of the grid, so they are sunk out of sight below the floor.
    const float FOOT_HEIGHT = 9;
    const float FOOT_SINKING = 4;

    // The dome levels off towards this far above the rim, so that it dices into cubes rather than chips.
    const float HEADROOM = 15;

    // Every level brings a new tin round the same grid. The way from the axis to each vertex is the same for every
    // tin and a good part of the cost of its spokes, so it is kept, and a new tin only matches it to its wall; the
    // spokes themselves are as large as the grid, and only the tin in use has them.
    static Grid? s_grid;

    // The doughs' materials are shared and last for good, so each would go on holding the shape of the last tin it
    // was pressed into; only the dough in the tin now needs one.
    static Material? s_shaped;

    TerrainDough? m_dough;
    Spoke[]? m_spokes;
    (Mesh? Mesh, int[] Triangles) m_grid = (null, []);

    protected override void OnEnable()
    {
        m_dough = TerrainDough.Instance;
        m_dough.MeshUpdated += Press;
    }

    protected override void OnDisable() => m_dough?.MeshUpdated -= Press;

    /// <summary>How far the side stands out beyond the outline at a height, and how fast that grows.</summary>
    static (float Bulge, float Slope) Side(float height)
    {
        var offset = Math.Min((height - BELLY_HEIGHT) / SHOULDER, 1);
        var (bulge, slope) = (BELLY * (1 - offset * offset), -2 * BELLY * offset / SHOULDER);
        if (height <= CakeSize.HEIGHT)
            return (bulge, slope);
        var fading = MathF.Exp((height - CakeSize.HEIGHT) * slope / DEEPEST_LEAN);
        return (DEEPEST_LEAN * (fading - 1), slope * fading);
    }

    static float Settled(float height) =>
        height > CakeSize.HEIGHT
            ? CakeSize.HEIGHT + HEADROOM * (1 - MathF.Exp((CakeSize.HEIGHT - height) / HEADROOM))
            : height - FOOT_SINKING * Maths.InverseLerp(FOOT_HEIGHT, 0, height);

    void Press(MeshRenderer surface)
    {
        var mesh = surface.Mesh!;
        var (vertices, normals) = (mesh.Vertices, mesh.Normals);
        m_spokes ??= KnownSpokes(vertices);
        if (mesh.Colours.Length == 0)
        {
            mesh.Colours = new Colour[vertices.Length];
            if (s_shaped != surface.Material)
                s_shaped?.Set("_Shape", (Texture?)null);
            s_shaped = surface.Material?.Set("_Shape", CakePatterns.Named(outline.TemplateId).Picture);
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var spoke = m_spokes[i];
            var slumped = Math.Max(vertices[i].Y - SLUMP * Math.Max(spoke.Length - spoke.Edge, 0), 0);
            var height = Settled(slumped);
            var (bulge, slope) = Side(Math.Max(height, 0));
            var limit = spoke.Edge + bulge * spoke.Obliqueness;
            var pressure = Maths.SmoothStep(limit - BLEND_WIDTH, limit + BLEND_WIDTH / 4, spoke.Length);
            var place = spoke.Direction * Math.Min(spoke.Length, limit);
            var outward = Vector3.Normalize(new Vector3(spoke.Outward.X, -slope, spoke.Outward.Y));
            vertices[i] = new Vector3(place.X, height, place.Y);
            normals[i] = Vector3.Lerp(normals[i], outward, pressure).Normalized();
            mesh.Colours[i] = new Colour(0, pressure, 0);
        }
        HideSunkDough(mesh);
    }

    /// <summary>Puts the triangles that lie wholly below the floor last, and leaves them undrawn.</summary>
    /// <remarks>
    /// Unpiped dough sinks out of sight below the floor: all of the grid in an empty tin, and still half of it in a full
    /// one. A software renderer would spend a good part of a frame on those triangles, in the shadow map and the view.
    /// Both runs keep the grid's own order, so that the same dough is always drawn alike.
    /// </remarks>
    void HideSunkDough(Mesh mesh)
    {
        if (m_grid.Mesh != mesh)
            m_grid = (mesh, [.. mesh.Triangles]);
        var (vertices, triangles, all) = (mesh.Vertices, mesh.Triangles, m_grid.Triangles);
        var (shown, hidden) = (0, all.Length);
        for (var i = 0; i < all.Length; i += 3)
        {
            var (a, b, c) = (all[i], all[i + 1], all[i + 2]);
            var isSunk = Math.Max(vertices[a].Y, Math.Max(vertices[b].Y, vertices[c].Y)) <= 0;
            var place = isSunk ? hidden -= 3 : (shown += 3) - 3;
            (triangles[place], triangles[place + 1], triangles[place + 2]) = (a, b, c);
        }
        mesh.HiddenFrom = shown;
    }

    Spoke[] KnownSpokes(Vector3[] vertices)
    {
        if (s_grid?.Fits(vertices) != true)
            s_grid = new Grid(vertices);
        return Array.ConvertAll(s_grid.Ways, new Wall(outline).SpokeAlong);
    }

    static float Angle(Vector2 point) => MathF.Atan2(point.Y, point.X);

    /// <summary>The way from the axis to each vertex of a grid.</summary>
    /// <remarks>The grid is even, so that its first and last vertices fix where every other one lies.</remarks>
    sealed class Grid(Vector3[] vertices)
    {
        readonly (Vector2 First, Vector2 Last) m_corners = (vertices[0].XZ(), vertices[^1].XZ());

        public Way[] Ways { get; } =
            Array.ConvertAll(
                vertices,
                vertex =>
                {
                    var place = vertex.XZ();
                    var direction = place == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(place);
                    return new Way(direction, place.Length(), Angle(direction));
                }
            );

        public bool Fits(Vector3[] vertices) =>
            Ways.Length == vertices.Length && m_corners == (vertices[0].XZ(), vertices[^1].XZ());
    }

    /// <summary>The tin's wall at each corner of the outline, in the order of their angles round the axis.</summary>
    sealed class Wall
    {
        readonly (Vector2 Point, Vector2 Outward, float Obliqueness)[] m_corners;
        readonly float[] m_angles;

        public Wall(Outline outline)
        {
            // The surface hangs turned half a turn.
            Vector2[] edge = [.. outline.Points.Select(point => -point)];
            var wall = outline.Inset(-CakeSize.WALL_GAP);
            m_corners =
            [
                .. edge.Select(
                        (point, i) =>
                        {
                            var along = edge[(i + 1) % edge.Length] - edge[(i + edge.Length - 1) % edge.Length];
                            var obliqueness = (wall[i].Length() - point.Length()) / CakeSize.WALL_GAP;
                            return (point, new Vector2(along.Y, -along.X).Normalized(), obliqueness);
                        }
                    )
                    .OrderBy(corner => Angle(corner.point)),
            ];
            m_angles = Array.ConvertAll(m_corners, corner => Angle(corner.Point));
        }

        public Spoke SpokeAlong(Way way)
        {
            var count = m_corners.Length;
            var found = Array.BinarySearch(m_angles, way.Angle);
            var next = found < 0 ? ~found : found;
            var (from, to) = (m_corners[(next + count - 1) % count], m_corners[next % count]);
            var t = Maths.InverseLerp(
                Vector2.Cross(way.Direction, from.Point),
                Vector2.Cross(way.Direction, to.Point),
                0
            );
            return new Spoke(
                way.Direction,
                way.Length,
                Vector2.Lerp(from.Point, to.Point, t).Length(),
                float.Lerp(from.Obliqueness, to.Obliqueness, t),
                Vector2.Lerp(from.Outward, to.Outward, t)
            );
        }
    }

    readonly record struct Way(Vector2 Direction, float Length, float Angle);

    /// <summary>The line from the axis through a vertex: where it meets the outline, how slantingly, and which way that faces.</summary>
    readonly record struct Spoke(Vector2 Direction, float Length, float Edge, float Obliqueness, Vector2 Outward);
}
