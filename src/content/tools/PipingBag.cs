namespace Frostivo.Content;

/// <summary>The parts of a piping bag, which stands on its tip.</summary>
public static class PipingBag
{
    const float COLLAR = 8;
    const float HEM = 33;
    const float KNOT = 46;

    static readonly Curve s_girth = Curve.Smooth((COLLAR, 3.4f), (20, 7), (33, 10.4f), (41, 7.6f), (KNOT, 2.2f));

    static readonly Lazy<Mesh> s_belly = new(Belly);
    static readonly Lazy<Mesh> s_cloth = new(() => Shapes.Merge(Shoulder(), Frill()));
    static readonly Lazy<Mesh> s_trim = new(Trim);

    /// <summary>The fluted steel tip for icing.</summary>
    public static Mesh StarTip =>
        field ??= Shapes.Surface(
            32,
            3,
            (u, v) => Shapes.Around(u, float.Lerp(1.5f, 3.6f, v) + 0.3f * (1 - v) * float.CosPi(16 * u), COLLAR * v)
        );

    /// <summary>The plain tip for dough, whose opening is one unit wide.</summary>
    public static Mesh RoundTip =>
        field ??= Shapes.SoftLathe(20, (0, 0), (0.5f, -0.05f), (0.53f, 0.12f), (0.47f, 0.25f), (0.6f, 1.1f));

    /// <summary>All but the tip; the root's renderer is the belly, which shows the filling.</summary>
    public static SceneObject Build(Material filling, Material cloth) =>
        s_belly
            .Value.AsObject("Bag", filling)
            .With(s_cloth.Value.AsObject("Cloth", cloth), s_trim.Value.AsObject("Trim", Finishes.Glossy));

    static Mesh Belly()
    {
        var belly = Shapes.Surface(28, 9, (u, v) => OnBelly(u, float.Lerp(COLLAR, HEM + 1, v)));
        // At the scale of an icing layer, so that a pattern is as large on the bag as on the cake.
        belly.Uvs = [.. belly.Vertices.Select(vertex => vertex.XY() / Coating.LAYER_WIDTH)];
        return belly;
    }

    static Mesh Shoulder() =>
        Shapes.Surface(
            54,
            8,
            (u, v) =>
            {
                var hem = HEM - 2.2f * Math.Abs(float.SinPi(9 * u));
                return OnBelly(u, float.Lerp(hem, KNOT, Math.Max(v * 8 - 1, 0) / 7), proud: v > 0 ? 0.6f : -0.2f);
            }
        );

    /// <summary>The cloth gathers in twisted pleats towards the knot.</summary>
    static Vector3 OnBelly(float turn, float height, float proud = 0)
    {
        var pleat = 0.11f * Maths.SmoothStep(HEM, KNOT - 2, height) * float.SinPi(18 * turn + height / 7);
        return Shapes.Around(turn, s_girth.Evaluate(height) * (1 + pleat) + proud, height);
    }

    static Mesh Frill() =>
        Shapes.Surface(
            42,
            8,
            (u, v) =>
            {
                var flare = float.SinPi(v);
                var ruffle = flare * flare * float.SinPi(14 * u);
                var height = KNOT + 10 * flare + 4 * v + 0.7f * ruffle;
                return Shapes.Around(u, 2 * (1 - v) + 5.6f * flare * flare + 1.4f * ruffle, height);
            }
        );

    static Mesh Trim()
    {
        var collar = Shapes.Puck(4.7f, 3.4f, 1.2f, 18).Moved(0, COLLAR - 1, 0).Painted(Theme.Mint);
        var loop = Shapes.Ball(1, 10).Scaled(3.4f, 2.1f, 1.3f).Turned(0, 0, 15).Moved(3.5f, 0.5f, 0);
        var bow = Shapes.Merge(loop, loop.Scaled(-1, 1, 1), Shapes.Ball(1.7f, 10)).Moved(0, KNOT + 0.5f, -4.2f);
        var ribbon = Shapes.Merge(Shapes.Ring(2.8f, 2.6f, 14).Moved(0, KNOT, 0), bow).Painted(Theme.Raspberry);
        return Shapes.Merge(collar, ribbon);
    }
}
