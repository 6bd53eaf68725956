namespace Frostivo.Content;

/// <summary>The parts of the glaze jug, which hangs by the tip of its spout with its handle towards +x.</summary>
public static class Jug
{
    const float HEIGHT = 24;
    const float WALL = 1.1f;
    const float SPOUT = 4.5f;
    const float MOUTH = 9.6f;

    static readonly Curve s_girth = Curve.Smooth((0, 8), (7, 11.8f), (19, 8.8f), (HEIGHT, MOUTH));
    static readonly Vector3 s_hanging = new(MOUTH + SPOUT, -HEIGHT, 0);

    /// <summary>The outside, with its rim, handle and dots.</summary>
    public static Mesh China => field ??= MakeChina().Moved(s_hanging);

    /// <summary>The inside, on which the glaze is painted up to its level.</summary>
    public static Mesh Lining =>
        field ??= Shapes
            .Surface(32, 9, (u, v) => v < 1 ? OnWall(u, HEIGHT * (1 - v), -WALL) : new Vector3(0, WALL, 0))
            .Moved(s_hanging);

    /// <summary>The glaze that wells over the spout while it pours.</summary>
    public static Mesh Tongue =>
        field ??= Shapes.Cord(Paths.Rounded([new(5.5f, -3.5f, 0), new(2, 0.4f, 0), new(0, 0.4f, 0)], 1), 1.7f);

    static Mesh MakeChina()
    {
        var wall = Shapes.Surface(32, 12, (u, v) => v > 0 ? OnWall(u, HEIGHT * (v * 12 - 1) / 11) : default);
        var rim = Shapes.Sweep(Paths.Sampled(32, turn => OnWall(turn, HEIGHT, -WALL / 2)), 6, (_, _) => WALL);
        var handle = Shapes.Cord(
            Paths.Rounded([new(9, 20, 0), new(18, 23, 0), new(21, 12, 0), new(11.5f, 6, 0)]),
            1.7f
        );
        var dots = Enumerable.Range(0, 20).Select(i => Dot(i / 20f, i % 2 == 0 ? 6.5f : 13));
        return Shapes.Merge(wall.Painted(Theme.Sky), Shapes.Merge([rim, handle, .. dots]).Painted(Theme.Cream));
    }

    static Mesh Dot(float turn, float height) =>
        Shapes.Surface(
            10,
            1,
            (u, v) =>
                OnWall(
                    turn + 0.022f * (1 - v) * float.CosPi(2 * u),
                    height + 1.6f * (1 - v) * float.SinPi(2 * u),
                    0.12f
                )
        );

    static Vector3 OnWall(float turn, float height, float proud = 0)
    {
        var pinch =
            Maths.SmoothStep(0.11f, 0, Math.Abs(turn - 0.5f)) * MathF.Pow(Maths.InverseLerp(15, HEIGHT, height), 2);
        return Shapes.Around(turn, s_girth.Evaluate(height) + proud + SPOUT * pinch, height);
    }
}
