/*
 * Models the baker's props in code from lathes, cords, balls and rings. Each part is shaped,
 * painted and turned about its own origin before it is moved, and parts with one finish are merged
 * into one object. Strawberry returns a bare mesh, so that Strawberries and the house cake can
 * pose and merge it themselves.
 */
namespace Frostivo.Content;

/// <summary>What lies about on a baker's table; each stands on its origin.</summary>
public static class KitchenProps
{
    static readonly Colour s_steel = Colour.Hex(0xDDE6F0);
    static readonly Colour s_leaf = Colour.Hex(0x5CC48A);
    static readonly Colour s_flour = Colour.Hex(0xFFFDF8);

    public static SceneObject EggBowl()
    {
        // The profile climbs the outside to the rim and comes back down the inside to a floor at
        // height 4. The colour depends on height alone, so the cream band shows inside and out.
        var bowl = Shapes
            .SoftLathe(28, (0, 0), (13, 0), (22, 7), (25, 17), (23, 19), (20, 9), (12, 4), (0, 4))
            .Painted(at => at.Y > 15 ? Theme.Cream : Theme.Sky);
        // Stretches a ball and tapers it upwards: the width factor is 0.875 at Y = 7.5 and 1.125
        // at Y = -7.5.
        var egg = Shapes
            .Ball(7.5f)
            .Bent(at => new Vector3(at.X * (1 - at.Y / 60), at.Y * 1.28f, at.Z * (1 - at.Y / 60)));
        var eggs = Shapes.Merge(
            egg.Turned(55, 20, 0).Moved(-8, 14, -6).Painted(Colour.Hex(0xF7C9A0)),
            egg.Turned(50, 130, 0).Moved(9, 14, -3).Painted(Theme.Cream),
            egg.Turned(25, 0, 10).Moved(-1, 16, 9).Painted(Colour.Hex(0xF2B98A))
        );
        return bowl.AsObject("Egg bowl", Finishes.Glossy).With(eggs.AsObject("Eggs"));
    }

    public static SceneObject FlourSack()
    {
        // Seven whole waves round the sack meet without a seam. They grow with height, from
        // nothing at the foot to 3.5% at Y = 30.
        var sack = Shapes
            .SoftLathe(28, (0, 0), (19, 0), (23, 8), (22, 20), (17, 30), (0, 30))
            .Bent(at => at * (1 + 0.035f * MathF.Sin(7 * MathF.Atan2(at.Z, at.X)) * at.Y / 30))
            .Painted(Theme.Blush);
        var cuff = Shapes.Ring(17, 7.5f).Bent(at => at with { Y = at.Y + MathF.Sin(at.X / 4) * 0.8f }).Moved(0, 31, 0);
        var flour = Shapes.SoftLathe(20, (16, 31), (9, 36), (3, 40), (0, 40)).Painted(s_flour);
        // The lower end is buried in the flour, so only the part that sticks out is seen.
        var scoop = Shapes.Cord([new(4, 35, 2), new(15, 54, 8)], 2.3f).Painted(Theme.Crust);
        return Shapes.Merge(sack, cuff.Painted(Theme.Cream), flour, scoop).AsObject("Flour sack");
    }

    /// <summary>Lies with its handle towards +z.</summary>
    public static SceneObject Whisk()
    {
        var wire = Shapes.Cord(
            Paths.Rounded([
                new(1, 0, 0),
                new(5, 14, 0),
                new(10, 27, 0),
                new(0, 36, 0),
                new(-10, 27, 0),
                new(-5, 14, 0),
                new(-1, 0, 0),
            ]),
            0.55f,
            sides: 5
        );
        // Each loop has two opposite sides, so three loops 60 degrees apart give six even wires.
        // The puck hides their ends.
        var wires = Shapes.Merge(
            wire,
            wire.Turned(0, 60, 0),
            wire.Turned(0, 120, 0),
            Shapes.Puck(2.8f, 5, 1, 12).Moved(0, -3, 0)
        );
        var handle = Shapes
            .SoftLathe(14, (0, -28), (4.2f, -28), (3.8f, -14), (2.6f, -3), (0, -2))
            .Painted(Theme.Raspberry);
        // Turned first, so that it pivots where the wires meet the handle, and lifted afterwards.
        return Shapes
            .Merge(wires.Painted(s_steel), handle)
            .Turned(-85, 0, 0)
            .Moved(0, 5.8f, 0)
            .AsObject("Whisk", Finishes.Glossy);
    }

    public static SceneObject Strawberries()
    {
        var berry = Strawberry();
        return Shapes
            .Merge(berry.Turned(72, 40, 0).Moved(-9, 4, -7), berry.Scaled(0.85f).Turned(70, -50, 0).Moved(8, 3.5f, 1))
            .AsObject("Strawberries", Finishes.Glossy);
    }

    /// <summary>Stands on its tip, 12 high.</summary>
    public static Mesh Strawberry()
    {
        var flesh = Shapes
            .SoftLathe(12, (0, 0), (2.5f, 0.5f), (5.8f, 7), (5.2f, 11.5f), (0, 11.5f))
            .Painted(Colour.Hex(0xF0384F));
        // The seed rings widen with the flesh, and the middle one is turned so that its seeds do
        // not line up with the others.
        var seed = Shapes.Ball(0.42f, 5).Painted(Theme.Butter);
        // Reaches slightly past the axis, from -0.4 to 5.2, so the five leaves overlap in the
        // middle.
        var leaf = Shapes.Ball(1, 8).Scaled(2.8f, 0.45f, 1.3f).Moved(2.4f, 11.6f, 0).Painted(s_leaf);
        return Shapes.Merge(
            flesh,
            Shapes.Circled(6, seed.Moved(3.6f, 3, 0)),
            Shapes.Circled(7, seed.Moved(4.9f, 5.6f, 0)).Turned(0, 25, 0),
            Shapes.Circled(8, seed.Moved(5.4f, 8.2f, 0)),
            Shapes.Circled(5, leaf)
        );
    }
}
