using SkiaSharp;

namespace Frostivo.Content;

/// <summary>One drawing, from which come a template's guides and the zones that judge it.</summary>
/// <param name="id">Its client id in the template catalogue.</param>
/// <param name="outline">The cake that it is drawn on.</param>
/// <param name="strokes">The lines to pipe, in world x and z; a single point is a dot.</param>
public sealed class CakePattern(string id, Outline outline, Func<IEnumerable<Vector2[]>> strokes)
{
    const int PIXELS = 400;
    const float PLANE_SIZE = 10;
    const float LINE_WIDTH = 3.4f;

    // Dough counts as inside only some way within its picture, which therefore overlaps the outline.
    const float BLEED = 1.2f;
    const float EDGE_SOFTNESS = 2.2f;

    // A design's picture, guides and judge zones take most of a megabyte, and a player meets every design sooner or
    // later; so only those of the last few designs built are kept, and any other is built again when a level asks
    // for it. A level's own designs are the last built, and whatever still uses an older one keeps its own copy.
    const int DESIGNS_KEPT = 8;
    static readonly LastFew<CakePattern> s_built = new(
        DESIGNS_KEPT,
        oldest =>
        {
            oldest.m_picture = null;
            oldest.Register();
        }
    );

    readonly Lazy<Vector2[][]> m_strokes = new(() => [.. strokes()]);
    Texture? m_picture;

    public CakePattern(string id, Outline outline, IEnumerable<Vector2[]> strokes)
        : this(id, outline, () => strokes) { }

    public string Id => id;

    public Outline Outline => outline;

    public IReadOnlyList<Vector2[]> Strokes => m_strokes.Value;

    /// <summary>Alpha is the dough's shape, red the lines to pipe, and green fades out across the outline.</summary>
    public Texture Picture => Built(m_picture ??= Texture.PaintLater(PIXELS, PIXELS, Paint));

    public void Register()
    {
        Resources.Register(TerrainTemplateLoader.MATERIAL_FILE_LOCATION + id, () => Guide("icing_guide"));
        Resources.Register(TerrainTemplateLoader.GO_FILE_LOCATION + id, () => Built(new Template(BuildTemplate)));
    }

    T Built<T>(T resource)
    {
        s_built.Use(this);
        return resource;
    }

    Material Guide(string shader) =>
        new Material(id, shader) { MainTexture = Picture, IsTransparent = true }
            .Set("_Scale", 1 / CakeSize.GUIDE)
            .Set("_Offset", new Vector2(CakeSize.GUIDE / 2));

    SceneObject BuildTemplate()
    {
        var guide = Shapes
            .Floor(PLANE_SIZE, PLANE_SIZE)
            .AsObject("Dough guide", Guide("dough_guide"), castsShadow: false)
            .With(new TraySheen())
            .At(0, CakeSize.FLOOR + 0.1f, 0);
        guide.LocalScale = new Vector3(CakeSize.GUIDE / PLANE_SIZE);
        var (good, bad) = JudgeZones.Build(this);
        var template = new TerrainTemplate
        {
            m_goodColliders = good,
            m_badColliders = bad,
            m_doughGuideRenderer = guide.Get<MeshRenderer>(),
        };
        return new SceneObject(id).With(template).With(guide, good, bad);
    }

    void Paint(SKCanvas canvas)
    {
        canvas.Translate(PIXELS / 2f, PIXELS / 2f);
        canvas.Scale(PIXELS / CakeSize.GUIDE, -PIXELS / CakeSize.GUIDE);
        using var shape = outline.ToPath();
        canvas.Shape(shape, Brush.Solid(Colour.Black));
        canvas.Shape(shape, Brush.Line(Colour.Black, 2 * BLEED));

        var inside = Brush.Soft(new Colour(0, 1, 0), EDGE_SOFTNESS);
        inside.BlendMode = SKBlendMode.SrcATop;
        canvas.Shape(shape, inside);

        foreach (var stroke in Strokes)
        {
            using var line = Polyline.ToPath(stroke);
            var pen = Brush.Line(new Colour(1, 0, 0), LINE_WIDTH);
            pen.BlendMode = SKBlendMode.Lighten;
            pen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.5f);
            canvas.Shape(line, pen);
        }
    }
}
