/*
 * Models a finished cake as three child objects: plate, cake and glaze. Parts are grouped by
 * finish, since an object takes one material, and each part is painted before merging so that
 * several colours can share an object. RADIUS and TOP place the glaze, rosettes and sprinkles, so
 * they must keep matching the sponge.
 */
namespace Frostivo.Content;

/// <summary>The house cake: glazed, piped and sprinkled, on a plate 96 across.</summary>
public static class DisplayCake
{
    const float RADIUS = 38;
    const float TOP = 27;
    const int ROSETTES = 9;

    static readonly Colour[] s_sprinkleColours = [Theme.Cream, Theme.Mint, Theme.Sky, Theme.Butter];

    public static SceneObject Build() =>
        new SceneObject("Display cake").With(
            Shapes
                .SoftLathe(48, (0, 0), (36, 0), (48, 3), (48, 5), (38, 2), (0, 2))
                .Painted(Colour.Hex(0xFFFDFA))
                .AsObject("Plate", Finishes.Glossy),
            Shapes
                .Merge(Sponge(), Shapes.Circled(ROSETTES, Rosette().Moved(RADIUS - 9, TOP, 0)), Sprinkles())
                .AsObject("Cake"),
            Shapes
                .Merge(Glaze(), KitchenProps.Strawberry().Scaled(1.3f).Turned(70, 130, 0).Moved(-5, TOP + 4, 4))
                .AsObject("Glaze", Finishes.Glossy)
        );

    static Mesh Sponge()
    {
        // One layer is used twice. It is painted before it is moved, so Y in the colour is the
        // layer's own height and both shade alike: 0.2 at Y = 0, 0.6 at Y = 10.
        var layer = Shapes
            .Puck(RADIUS, 11, 3.5f, 48)
            .Painted(at => Colour.Lerp(Theme.Crust, Theme.Butter, 0.2f + 0.04f * at.Y));
        var cream = Shapes.Ring(RADIUS - 2.2f, 5, 48).Painted(Theme.Cream);
        return Shapes.Merge(layer.Moved(0, 2, 0), cream.Moved(0, 13.5f, 0), layer.Moved(0, 15, 0));
    }

    static Mesh Glaze() =>
        Shapes
            .Surface(
                180,
                7,
                (u, v) =>
                {
                    // Gives 15 drips round the cake: 1 in the middle of a drip, as at u = 0, and 0
                    // halfway to the next, as at u = 1/30.
                    var wave = 0.5f + 0.5f * float.CosPi(2 * u * 15);
                    // The hash picks a length for the nearest drip. It changes where wave is 0, so
                    // no step shows, and % 15 gives u = 1 the drip of u = 0, which closes the
                    // seam.
                    var drip = 4 + MathF.Sqrt(wave) * (2.5f + 6 * Noise.Hash((int)MathF.Round(u * 15) % 15));
                    (float Radius, float Drop)[] profile =
                    [
                        (RADIUS - 0.6f, drip + 0.8f),
                        (RADIUS + 1, drip),
                        (RADIUS + 1.2f, 3.6f),
                        (RADIUS + 0.4f, 1.7f),
                        (RADIUS - 1.5f, 0.4f),
                        (RADIUS - 4, 0),
                        (RADIUS / 2, -0.3f),
                        (0, -0.4f),
                    ];
                    // The 7 steps of the surface match the 8 profile rows, from hem to centre; v =
                    // 3/7 takes row 3, at height TOP - 1.7. Change both together.
                    var (radius, drop) = profile[(int)MathF.Round(v * 7)];
                    return Shapes.Around(u, radius, TOP - drop);
                }
            )
            .Painted(Colour.Hex(0xFF7FA3));

    static Mesh Rosette() =>
        Shapes
            .Surface(
                32,
                10,
                (u, v) =>
                {
                    // Falls to 0 at v = 1, so the rosette ends in a point.
                    var belly =
                        6.6f * (1 - v) * (0.8f + 0.9f * float.SinPi(Math.Min(v * 1.3f, 1)) * (1 - v * 0.7f) * 0.6f);
                    return Shapes.Around(u + 0.22f * v, belly * (1 + 0.13f * float.CosPi(16 * u)), 10.5f * v);
                }
            )
            .Painted(Theme.Cream);

    static Mesh Sprinkles()
    {
        // Indices run from 5 to 48, which puts the sprinkles between radius 6.9 and 21.5, inside
        // the rosettes at 29.
        var rod = Shapes.Cord([new(-1.3f, 0, 0), new(1.3f, 0, 0)], 0.65f, sides: 5);
        // The golden angle spreads them evenly without showing a pattern.
        return Shapes.Merge(
            Enumerable
                .Range(5, 44)
                .Select(i =>
                    rod.Turned(0, 360 * Noise.Hash(i), 0)
                        .Moved(Shapes.Around(i * 0.382f, 3.1f * MathF.Sqrt(i), TOP + 0.8f))
                        .Painted(s_sprinkleColours[i % 4])
                )
        );
    }
}
