/*
 * Models an enamel tin around an outline and packs it as a tray. The constructor starts the
 * picture and the template but leaves the mesh until Build first asks for it. Build then joins
 * that mesh to the Tray settings and the marker objects they point to, while Model shapes the wall
 * and bottom from the same outline that Paint draws flat. ToConfig hands the results over under
 * the tin's id.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The enamel tin of an outline, as a tray of the catalogue.</summary>
public sealed class Tin
{
    /// <summary>
    /// Doubles as a switch: the constructor compares the id with it to decide whether Model adds
    /// the sheet.
    /// </summary>
    public const string FLAT_ID = "tray_flat";
    const float THICKNESS = 3.2f;
    const float PICTURE_SIZE = 128;

    static readonly Material s_enamel = new Material("Enamel", "tin")
        .Set(Material.GLOSS, 0.7f)
        .Set(Material.WETNESS, 0.25f)
        .Set(Material.RIM, 0.2f);

    readonly Outline m_outline;
    readonly bool m_isOnSheet;
    readonly Lazy<Mesh> m_mesh;

    Tin(string id, Outline outline)
    {
        (Id, m_outline, m_isOnSheet) = (id, outline, id == FLAT_ID);
        // Model runs on the first read of Value; the renderer, the collider and later builds then
        // share that one mesh.
        m_mesh = new(Model);
        Template = new Template(Build);
        // The tray picker shows them all at once.
        Picture = Brush.Sprite(PICTURE_SIZE, PICTURE_SIZE, Paint);
        Picture.Texture.PaintAhead();
    }

    /// <summary>One for each outline, and a baking sheet, whose mould keeps the fallback level's butterfly from melting.</summary>
    public static IReadOnlyList<Tin> All { get; } =
    [.. Outlines.All.Select(outline => new Tin(outline.TrayId, outline)), new Tin(FLAT_ID, Outlines.Butterfly)];

    public string Id { get; }

    public Template Template { get; }

    public Sprite Picture { get; }

    public TrayLoader.TrayConfig ToConfig() =>
        new()
        {
            m_name = Id,
            m_tray = Template,
            m_displayImage = Picture,
            m_icingTemplate = m_outline.TemplateId,
        };

    SceneObject Build()
    {
        var floor = new SceneObject("Floor").At(0, CakeSize.FLOOR - 0.1f, 0);
        var rim = new SceneObject("Rim").At(0, CakeSize.TOP, 0);
        var axis = new SceneObject("Axis").With(new CapsuleCollider { Radius = CakeSize.GUIDE / 2, IsEnabled = false });
        var dough = new SceneObject("Dough").At(0, CakeSize.BASE, 0);
        var template = new SceneObject("Template");
        var tray = new Tray
        {
            m_bakingCurve = Curve.Eased((0, 0), (0.3f, 1), (1, 1)),
            m_bakingMagnitude = 2 * CakeSize.TOP,
            m_bakingDuration = Baking.BAKE_SECONDS,
            m_radialClips = [axis.Get<CapsuleCollider>()],
            m_clippingPlanes = [floor],
            m_antiClippingPlane = rim,
            m_templateSpawnPoint = template,
            m_terrainDoughSpawnPoint = dough,
            // The dough's mask is sampled about a cell off centre.
            m_trayCentreOffset = Vector2.One,
        };
        // Tagged as cake, so that cubes bounce off the rim instead of vanishing on it.
        return new SceneObject(Id) { Tag = CakeCube.CAKE_TAG }
            .With(new MeshRenderer(m_mesh.Value, s_enamel), new MeshCollider(m_mesh.Value), tray, new Mould(m_outline))
            .With(floor, rim, axis, dough, template);
    }

    Mesh Model()
    {
        const float TOP = CakeSize.TOP;
        var (enamel, lining) = (m_outline.TinColour, m_outline.TinColour.Light(0.2f));
        // From the foot, over the rolled rim and down the inside; 0 is the wall's inner face and 1 its outer.
        (float Out, float Height, Colour Colour)[] profile =
        [
            (0.2f, 0, enamel.Shade(0.6f)),
            (0.6f, 1.5f, enamel),
            (0.7f, TOP - 3.2f, enamel),
            (0.72f, TOP - 2.7f, Theme.Cream),
            (1, TOP - 1.9f, Theme.Cream),
            (0.95f, TOP - 0.7f, Theme.Cream),
            (0.5f, TOP - 0.1f, Theme.Cream),
            (0.1f, TOP - 0.6f, Theme.Cream),
            (0, TOP - 1.6f, Theme.Cream),
            (0, TOP - 1.9f, lining),
            (0, CakeSize.FLOOR + 0.5f, enamel),
        ];
        // A negative inset grows the outline, so the outer ring lies THICKNESS beyond the inner
        // one. The wall pairs their points by index, so both need the same number in the same
        // order.
        var (inner, outer) = (m_outline.Inset(-CakeSize.WALL_GAP), m_outline.Inset(-CakeSize.WALL_GAP - THICKNESS));
        // Step turns v back into a row of the profile: with eleven rows, v = 0.3 gives row 3, the
        // first cream one. The colours below use the same lookup, which keeps them in line with
        // the heights.
        var wall = Shapes.Surface(
            inner.Length,
            profile.Length - 1,
            (u, v) => Lifted(Vector2.Lerp(Along(inner, u), Along(outer, u), Step(v).Out), Step(v).Height)
        );
        wall.Colours = [.. wall.Uvs.Select(uv => Step(uv.Y).Colour)];

        // The ring shrinks to the origin as v reaches 1, which closes the disc; the extra 2%
        // carries its edge under the wall.
        var bottom = Shapes.Surface(
            inner.Length,
            1,
            (u, v) => Lifted(Along(inner, u) * 1.02f * (1 - v), CakeSize.FLOOR)
        );
        var tin = Shapes.Merge(wall, bottom.Painted(lining));
        return m_isOnSheet ? Shapes.Merge(tin, Sheet()) : tin;

        (float Out, float Height, Colour Colour) Step(float v) => profile[(int)MathF.Round(v * (profile.Length - 1))];
    }

    static Mesh Sheet()
    {
        const float HALF = 47;
        var lip = Shapes.Cord([new(-HALF, 1.4f, HALF), new(HALF, 1.4f, HALF)], 1.7f);
        return Shapes
            .Merge(Shapes.Box(new Vector3(2 * HALF, 1.2f, 2 * HALF), 0.5f).Moved(0, 0.6f, 0), Shapes.Circled(4, lip))
            .Painted(Colour.Hex(0xDDE6F0));
    }

    /// <summary>
    /// A full turn wraps to the first point and so closes the ring: of 8 points, turn 0.25 gives
    /// index 2 and turn 1 gives 8 % 8 = 0.
    /// </summary>
    static Vector2 Along(Vector2[] ring, float turn) => ring[(int)MathF.Round(turn * ring.Length) % ring.Length];

    static Vector3 Lifted(Vector2 point, float height) => new(point.X, height, point.Y);

    void Paint(SKCanvas canvas)
    {
        const float DEPTH = 9;
        var enamel = m_outline.TinColour;
        // The negative scale makes the outline's y point up, so the negative offsets below move a
        // shape down the picture.
        canvas.Translate(PICTURE_SIZE / 2, PICTURE_SIZE / 2 - 5);
        canvas.Scale(1.3f, -1.15f);
        using var shape = m_outline.ToPath();
        for (var down = DEPTH; down > 0; down--)
            canvas.Shape(shape, Brush.Line(enamel.Shade(0.3f + 0.07f * down), 9), -down);

        // The second fill sits 11 units lower, leaving a strip of the first along the upper edge
        // as the far inner wall. The clip must end before the rim is drawn, or it would cut off
        // the outer half of its lines.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.Shape(shape, Brush.Solid(enamel.Shade(0.6f)));
        canvas.Shape(shape, Brush.Solid(enamel.Light(0.3f)), -DEPTH - 2);
        canvas.Restore();

        canvas.Shape(shape, Brush.Line(enamel.Deep(), 9));
        canvas.Shape(shape, Brush.Line(Theme.Cream, 6));
    }
}
