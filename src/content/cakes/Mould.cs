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

    // Every level brings a new tin round the same grid, and working the spokes out costs most of a press.
    static readonly Dictionary<Outline, (Vector2 First, Vector2 Last, Spoke[] Spokes)> s_spokes = [];

    // The doughs' materials are shared and last for good, so each would go on holding the shape of the last tin it
    // was pressed into; only the dough in the tin now needs one.
    static Material? s_shaped;

    TerrainDough? m_dough;
    Spoke[]? m_spokes;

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
        mesh.MarkChanged();
    }

    /// <summary>The spokes through a grid that is laid out as it was last time for this outline, or else new ones.</summary>
    /// <remarks>The grid is even, so that its first and last vertices fix where every other one lies.</remarks>
    Spoke[] KnownSpokes(Vector3[] vertices)
    {
        var (first, last) = (vertices[0].XZ(), vertices[^1].XZ());
        if (
            s_spokes.TryGetValue(outline, out var known)
            && known.Spokes.Length == vertices.Length
            && (known.First, known.Last) == (first, last)
        )
            return known.Spokes;
        var spokes = SpokesTo(vertices);
        s_spokes[outline] = (first, last, spokes);
        return spokes;
    }

    Spoke[] SpokesTo(Vector3[] vertices)
    {
        // The surface hangs turned half a turn.
        Vector2[] edge = [.. outline.Points.Select(point => -point)];
        var wall = outline.Inset(-CakeSize.WALL_GAP);
        var corners = edge.Select(
                (point, i) =>
                {
                    var along = edge[(i + 1) % edge.Length] - edge[(i + edge.Length - 1) % edge.Length];
                    var obliqueness = (wall[i].Length() - point.Length()) / CakeSize.WALL_GAP;
                    return (
                        Point: point,
                        Outward: new Vector2(along.Y, -along.X).Normalized(),
                        Obliqueness: obliqueness
                    );
                }
            )
            .OrderBy(corner => Angle(corner.Point))
            .ToArray();
        var angles = Array.ConvertAll(corners, corner => Angle(corner.Point));
        return Array.ConvertAll(vertices, vertex => SpokeTo(vertex.XZ()));

        Spoke SpokeTo(Vector2 place)
        {
            var direction = place == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(place);
            var found = Array.BinarySearch(angles, Angle(direction));
            var next = found < 0 ? ~found : found;
            var (from, to) = (corners[(next + edge.Length - 1) % edge.Length], corners[next % edge.Length]);
            var t = Maths.InverseLerp(Vector2.Cross(direction, from.Point), Vector2.Cross(direction, to.Point), 0);
            return new Spoke(
                direction,
                place.Length(),
                Vector2.Lerp(from.Point, to.Point, t).Length(),
                float.Lerp(from.Obliqueness, to.Obliqueness, t),
                Vector2.Lerp(from.Outward, to.Outward, t)
            );
        }

        static float Angle(Vector2 point) => MathF.Atan2(point.Y, point.X);
    }

    /// <summary>The line from the axis through a vertex: where it meets the outline, how slantingly, and which way that faces.</summary>
    readonly record struct Spoke(Vector2 Direction, float Length, float Edge, float Obliqueness, Vector2 Outward);
}
