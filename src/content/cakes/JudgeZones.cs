/*
 * Turns a cake's pattern into two groups of trigger spheres. The good spots are found first, as
 * points along each stroke; the bad ones are then picked from a square grid, where they lie far
 * enough from all the good spots and from the outline's edge. Both groups come back inactive, so
 * they do nothing until switched on.
 */
namespace Frostivo.Content;

/// <summary>Lays good zones along a pattern's strokes, and bad ones over the rest of the cake.</summary>
public static class JudgeZones
{
    const float GOOD_SPACING = 3;
    const float GOOD_RADIUS = 1.8f;
    const float BAD_SPACING = 4;
    const float BAD_RADIUS = 0.8f;

    // A wobbling hand with the widest nozzle stays just short of this.
    const float BAD_CLEARANCE = 7.5f;
    const float ICEABLE_DEPTH = 3;

    public static (SceneObject Good, SceneObject Bad) Build(CakePattern pattern)
    {
        // The step count is cut to a whole number: a stroke of 10 units gets 3 steps and so 4
        // zones, 3.33 apart, and one shorter than 3 gets a single zone at its first point.
        var good = pattern
            .Strokes.SelectMany(stroke => Polyline.Evenly(stroke, (int)(Polyline.Length(stroke) / GOOD_SPACING)))
            .ToList();
        var across = Shapes.Steps((int)(CakeSize.GUIDE / BAD_SPACING)).Select(t => (t - 0.5f) * CakeSize.GUIDE);
        var bad =
            from x in across
            from z in across
            let spot = new Vector2(x, z)
            where good.All(zone => Vector2.Distance(zone, spot) >= BAD_CLEARANCE)
            where pattern.Outline.Depth(spot) >= ICEABLE_DEPTH
            select spot;
        return (Group("Good", good, GOOD_RADIUS, isGood: true), Group("Bad", bad, BAD_RADIUS, isGood: false));
    }

    static SceneObject Group(string name, IEnumerable<Vector2> spots, float radius, bool isGood) =>
        new SceneObject(name) { IsActive = false }.With(
            spots.Select(spot =>
                new SceneObject("Zone") { Layer = Layer.Named(JudgeTrigger.LAYER) }
                    .With(
                        new SphereCollider { Radius = radius, IsTrigger = true },
                        new JudgeTrigger { m_isGood = isGood }
                    )
                    .At(spot.X, 0, spot.Y)
            )
        );
}
