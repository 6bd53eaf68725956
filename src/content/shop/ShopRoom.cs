/*
 * Models the shop's room in code and tells other code where things stand in it. Build hangs
 * painted meshes and computed textures under a root from Plan, while Anchor turns a point of the
 * plan into a root of scale 1, so that what is hung there keeps its own size. The cabinet's arches
 * and ShelfAnchor both take their places from Niche, and the counter and CounterAnchor share
 * COUNTER_TOP, so a change there moves model and anchors together. The player looks along z, so a
 * smaller z is nearer to the viewer.
 */
namespace Frostivo.Content;

/// <summary>The shop: a papered wall with its cabinet, windows and awning, a tiled floor and the counter.</summary>
/// <remarks>Its plan has the floor at y = 0, the counter around the origin, and z running towards the wall.</remarks>
public static class ShopRoom
{
    public const float WALL = 300;
    public const float COUNTER_TOP = 56;

    // The plan is drawn small, and enlarged until a cake fits a niche.
    const float SCALE = 1.35f;
    /// <summary>
    /// The grid gives 4 * 3 = 12 niches. Width and height are the step from one niche to the next,
    /// not the opening: Cabinet draws each arch 60 wide and 58 high.
    /// </summary>
    const int COLUMNS = 4;
    const int ROWS = 3;
    const float NICHE_WIDTH = 69;
    const float NICHE_HEIGHT = 68;
    const float NICHE_DEPTH = 30;
    const float CABINET_FOOT = 124;

    static readonly Colour s_paint = Colour.Hex(0xFFFBF2);

    /// <summary>
    /// The wallpaper is 380 high around y = 270, so its lower edge at 80 hides behind the
    /// panelling, which reaches past 84. The marble lies 0.3 above the counter's board, since two
    /// faces at one height would flicker through each other.
    /// </summary>
    public static SceneObject Build() =>
        Plan("Shop")
            .With(
                Shapes
                    .Floor(560, 620)
                    .AsObject("Floor", Tiled("Tiles", Tiles(), new Vector2(7, 7.75f)), castsShadow: false)
                    .At(0, 0, 0),
                Shapes
                    .Floor(560, 380)
                    .Turned(-90, 0, 0)
                    .AsObject("Wallpaper", Tiled("Wallpaper", Wallpaper(), new Vector2(14, 9.5f)), castsShadow: false)
                    .At(0, 270, WALL),
                Shapes
                    .Merge(Panelling(), Cabinet(), Window().Moved(-182, 150, WALL), Window().Moved(182, 150, WALL))
                    .AsObject("Joinery", Finishes.Matte, castsShadow: false),
                Awning().AsObject("Awning", Finishes.Matte, castsShadow: false),
                Counter().AsObject("Counter", Finishes.Matte),
                Shapes
                    .Floor(360, 81)
                    .AsObject("Marble", new Material("Marble") { MainTexture = Marble() }, castsShadow: false)
                    .At(0, COUNTER_TOP + 0.3f, -18)
            );

    /// <summary>A root whose local space is the shop's plan; the shop faces away from the worktop, far from it.</summary>
    public static SceneObject Plan(string name)
    {
        var root = new SceneObject(name).At(0, 0, -1500, turn: 180);
        root.LocalScale = new Vector3(SCALE);
        return root;
    }

    /// <summary>A root of scale 1 at a point of the plan, turned as the plan is.</summary>
    public static SceneObject Anchor(string name, Vector3 onPlan)
    {
        // This plan only converts the point and does not become a parent. A height of 56 is
        // enlarged to 75.6, but the anchor's own scale stays 1.
        var plan = Plan(name);
        return new SceneObject(name) { LocalPosition = plan.PointToWorld(onPlan), LocalRotation = plan.Rotation };
    }

    /// <summary>The middle of a niche's floor, counted from the top left.</summary>
    public static SceneObject ShelfAnchor(int index) =>
        Anchor($"Shelf space {index}", Niche(index) - new Vector3(0, 0, NICHE_DEPTH / 2));

    public static SceneObject CounterAnchor() => Anchor("Counter top", new Vector3(0, COUNTER_TOP, -18));

    /// <summary>
    /// The index runs along a row and then down, while y counts up from the foot, hence ROWS - 1.
    /// Index 0 gives x = -103.5 and y = 260; index 5 gives -34.5 and 192. Keep it within 0 to 11:
    /// 12 would give y = 56, below the cabinet.
    /// </summary>
    static Vector3 Niche(int index) =>
        new(
            (index % COLUMNS - (COLUMNS - 1) / 2f) * NICHE_WIDTH,
            CABINET_FOOT + (ROWS - 1 - index / COLUMNS) * NICHE_HEIGHT,
            WALL
        );

    /// <summary>
    /// Changes the texture it is given, which must wrap for counts above 1. The callers' counts
    /// keep a repeat square: 560 / 7 = 620 / 7.75 = 80 for the floor, 560 / 14 = 380 / 9.5 = 40 for
    /// the wall.
    /// </summary>
    static Material Tiled(string name, Texture picture, Vector2 times)
    {
        picture.Repeats = true;
        return new Material(name) { MainTexture = picture }.SetTextureTiling(Material.MAIN_TEXTURE, times);
    }

    static Texture Tiles() =>
        Noise.Picture(
            160,
            160,
            (u, v) =>
            {
                // Each sine changes sign across one set of diagonals, so the sign of the product
                // makes a checkerboard standing on its corners. Where either is near 0 the colour
                // fades into the joint's. Both repeat when u or v grows by 1, so the tiling shows
                // no seam.
                var (a, b) = (float.SinPi(2 * (u + v)), float.SinPi(2 * (u - v)));
                var tile = a * b > 0 ? Theme.Cream : Colour.Hex(0xFAD5BA);
                return Colour.Lerp(
                    Colour.Hex(0xFBE2CA),
                    tile,
                    Maths.SmoothStep(0, 0.08f, Math.Min(Math.Abs(a), Math.Abs(b)))
                );
            }
        );

    static Texture Wallpaper() =>
        Noise.Picture(
            64,
            64,
            (u, v) =>
            {
                var stripe = Colour.Lerp(
                    Theme.Blush,
                    Colour.Hex(0xFFDDE4),
                    Maths.SmoothStep(-0.1f, 0.1f, float.CosPi(2 * u))
                );
                // Within 0.06 of the middle the colour is cream, a dot of about 2.4 plan units in
                // radius at 40 to a repeat. The ramp up to 0.085 softens its rim.
                return Colour.Lerp(
                    Theme.Cream,
                    stripe,
                    Maths.SmoothStep(0.06f, 0.085f, new Vector2(u - 0.5f, v - 0.5f).Length())
                );
            }
        );

    static Texture Marble() =>
        Noise.Picture(
            360,
            80,
            (u, v) =>
            {
                var swirl =
                    u * 7 + v * 1.4f + 1.1f * Noise.Smooth(u * 9, v * 2.5f) + 0.3f * Noise.Smooth(u * 30, v * 8);
                // The sine is 0 wherever swirl is a whole number, and vein is 1 there. The seventh
                // power keeps the line thin: a sine of 0.5 already leaves less than 0.01.
                var vein = MathF.Pow(1 - Math.Abs(float.SinPi(swirl)), 7);
                return Colour.Lerp(
                    Colour.Hex(0xFFFCF8),
                    Colour.Hex(0xEFC3C0),
                    0.55f * vein + 0.2f * Noise.Smooth(u * 6, v * 2)
                );
            }
        );

    static Mesh Board(float width, float height, float depth, Colour colour, float bevel = 2) =>
        Shapes.Box(new Vector3(width, height, depth), bevel).Painted(colour);

    static Mesh Panelling()
    {
        // Slats 27 wide stand 28 apart, so the darker board behind shows through gaps of 1. It is
        // 1 deep against their 5, which sets its face 2 behind theirs.
        var slat = Board(27, 84, 5, Theme.Mint.Light(0.25f));
        return Shapes.Merge([
            .. Enumerable.Range(-8, 17).Select(i => slat.Moved(i * 28, 42, WALL)),
            Board(500, 84, 1, Theme.Mint.Shade(0.5f), 0.4f).Moved(0, 42, WALL),
            Board(500, 9, 14, s_paint, 3.5f).Moved(0, 86, WALL),
            Board(500, 13, 11, s_paint, 3).Moved(0, 6, WALL),
        ]);
    }

    static Mesh Cabinet()
    {
        const float WIDTH = COLUMNS * NICHE_WIDTH;
        const float HEIGHT = ROWS * NICHE_HEIGHT;
        // The board's upper face is at y = 0, so moving the shelf to a row's height makes it level
        // with the niche floors.
        var shelf = Shapes.Merge(
            Board(WIDTH + 14, 7, NICHE_DEPTH + 6, Colour.Hex(0xEDB77A), 3).Moved(0, -3.5f, -NICHE_DEPTH / 2),
            Scallops(24, WIDTH + 10, 4.6f, _ => s_paint).Moved(0, -7, -NICHE_DEPTH - 1)
        );
        // Painted before it is moved, so the shading counts from the arch's own foot and is the
        // same in each niche. The back board's face is 4 in front of the wall; the arches go at
        // 4.5 to stay visible.
        var niche = Arch(NICHE_WIDTH - 9, NICHE_HEIGHT - 10)
            .Painted(at => Colour.Lerp(Colour.Hex(0xFFE9CF), Colour.Hex(0xEFC4A4), at.Y / NICHE_HEIGHT));
        return Shapes.Merge([
            Board(WIDTH + 10, HEIGHT + 10, 8, s_paint, 4).Moved(0, CABINET_FOOT + HEIGHT / 2, WALL),
            .. Enumerable.Range(0, COLUMNS * ROWS).Select(i => niche.Moved(Niche(i) - new Vector3(0, 0, 4.5f))),
            .. Enumerable.Range(0, ROWS).Select(row => shelf.Moved(0, CABINET_FOOT + row * NICHE_HEIGHT, WALL)),
        ]);
    }

    static Mesh Window()
    {
        const float WIDTH = 66;
        const float HEIGHT = 140;
        var view = Arch(WIDTH, HEIGHT)
            .Painted(at => Colour.Lerp(Colour.Hex(0xD2F6FF), Colour.Hex(0x86D8FF), at.Y / HEIGHT));
        var puff = Shapes.Ball(9, 10).Scaled(1, 0.8f, 0.1f).Painted(Colour.White);
        // Follows the outline of Arch: up from the right foot, round the half circle that begins
        // at 140 - 33 = 107, and down to the left foot.
        Vector3[] frame =
        [
            new(WIDTH / 2, 0, 0),
            .. Paths.Sampled(
                12,
                t => new(WIDTH / 2 * float.CosPi(t), HEIGHT - WIDTH / 2 + WIDTH / 2 * float.SinPi(t), 0)
            ),
            new(-WIDTH / 2, 0, 0),
        ];
        return Shapes.Merge(
            view.Moved(0, 0, -1),
            puff.Moved(-16, 88, -1.5f),
            puff.Scaled(1.2f).Moved(-6, 92, -1.5f),
            puff.Moved(16, 34, -1.5f),
            puff.Scaled(0.8f).Moved(23, 31, -1.5f),
            Shapes.Cord(frame, 4).Painted(s_paint),
            Board(3.5f, HEIGHT, 6, s_paint, 1.5f).Moved(0, HEIGHT / 2, -1),
            Board(WIDTH, 3.5f, 6, s_paint, 1.5f).Moved(0, 62, -1),
            Board(WIDTH + 14, 7, 22, s_paint, 3)
        );
    }

    static Mesh Awning()
    {
        const int STRIPES = 13;
        const float WIDTH = 442;
        const float STRIPE = WIDTH / STRIPES;
        var canvas = Shapes.Surface(
            1,
            6,
            (u, v) => new((u - 0.5f) * STRIPE, 78 * float.SinPi(v / 2), -62 * float.CosPi(v / 2))
        );
        // STRIPES / 2 is whole-number division, so the awning is centred only while STRIPES is
        // odd: 13 gives offsets of -6 to 6. Scallops spaces its rounds by the same 442 / 13 = 34,
        // so each hangs under the stripe whose colour it shares.
        return Shapes
            .Merge([
                .. Enumerable
                    .Range(0, STRIPES)
                    .Select(i => canvas.Moved((i - STRIPES / 2) * STRIPE, 0, 0).Painted(ColourOf(i))),
                Scallops(STRIPES, WIDTH, STRIPE / 2, ColourOf).Moved(0, 0, -61.5f),
            ])
            .Moved(0, 358, WALL);

        static Colour ColourOf(int stripe) => stripe % 2 == 0 ? Theme.Raspberry.Light(0.12f) : s_paint;
    }

    static Mesh Counter()
    {
        // The flutes are centred on the front of the body, at z = -16 - 36 = -52, so half of their
        // depth stands out.
        var flute = Board(19, COUNTER_TOP - 12, 10, Theme.Blush, 4.5f);
        return Shapes.Merge([
            Board(360, 9, 90, Colour.Hex(0xEDB77A), 4.4f).Moved(0, COUNTER_TOP - 4.5f, -18),
            Board(350, COUNTER_TOP - 9, 72, Theme.Blush.Shade(0.6f)).Moved(0, COUNTER_TOP / 2 - 4, -16),
            .. Enumerable.Range(-8, 17).Select(i => flute.Moved(i * 20, COUNTER_TOP / 2 - 2, -52)),
            Scallops(22, 356, 8.2f, _ => s_paint).Moved(0, COUNTER_TOP - 10, -59),
            Board(356, 8, 84, Theme.Raspberry.Light(0.2f), 3.5f).Moved(0, 4, -17),
        ]);
    }

    /// <summary>A row of flat rounds that face the player.</summary>
    static Mesh Scallops(int count, float width, float radius, Func<int, Colour> colour)
    {
        var round = Shapes.Lathe(14, (radius, 0), (0, 0)).Turned(-90, 0, 0);
        return Shapes.Merge(
            Enumerable
                .Range(0, count)
                .Select(i => round.Moved(((i + 0.5f) / count - 0.5f) * width, 0, 0).Painted(colour(i)))
        );
    }

    /// <summary>A flat arch that stands on the origin and faces the player.</summary>
    static Mesh Arch(float width, float height) =>
        Shapes.Surface(
            12,
            1,
            (u, v) => new(-width / 2 * float.CosPi(u), v * (height - width / 2 + width / 2 * float.SinPi(u)), 0)
        );
}
