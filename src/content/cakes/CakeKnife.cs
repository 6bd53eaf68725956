/*
 * Builds the knife as a kinematic body with a thin trigger along its edge, and a separate model
 * made of blade and handle. The object's origin lies 62 in front of the edge, so model and trigger
 * are both set back by EDGE_BEHIND_ORIGIN, and the edge starts at START_Z in the world.
 */
namespace Frostivo.Content;

/// <summary>A broad kitchen knife that lies flat behind the tin, its edge towards the player.</summary>
public static class CakeKnife
{
    const float START_Z = 47;

    // Cubes are thrown from the cake's centre towards the knife's origin: well ahead of the edge, that is always onwards.
    const float EDGE_BEHIND_ORIGIN = 62;
    const float TIP = -54;
    const float HEEL = 26;
    const float WIDTH = 17;

    public static SceneObject Build()
    {
        var model = Shapes.Merge(Blade(), Handle()).AsObject("Blade", Finishes.Glossy).At(0, 0.9f, EDGE_BEHIND_ORIGIN);
        var edge = new BoxCollider
        {
            IsTrigger = true,
            Centre = new Vector3(0, 0, EDGE_BEHIND_ORIGIN + 1),
            Size = new Vector3(110, 6, 2),
        };
        // Only the model swings in. The trigger belongs to the parent and is in its final place
        // from the start.
        var swingIn = new Clip("SwingIn")
            .Move(model, Keys.From(110, 14, 0).To(Vector3.Zero, 0.4f, Ease.Overshoot))
            .Turn(model, Keys.From(0, 30, 0).To(Vector3.Zero, 0.5f, Ease.Overshoot));
        return new SceneObject("Knife") { Tag = CakeCube.KNIFE_TAG }
            .With(edge, new Body { IsKinematic = true }, new Animator(swingIn), new Knife())
            .With(model)
            .At(0, CakeSize.TOP, START_Z - EDGE_BEHIND_ORIGIN);
    }

    static Mesh Blade()
    {
        var (steel, honed) = (Colour.Hex(0xB9CBE0), Colour.Hex(0xFAFDFF));
        // From the edge, over the bevel and the flat, round the spine.
        (float Across, float Height, Colour Colour)[] section =
        [
            (0, 0, honed),
            (0.2f, 0.7f, honed),
            (0.23f, 0.75f, steel.Shade(0.4f)),
            (0.92f, 1.2f, steel.Light()),
            (1, 0.9f, steel),
            (1, 0, steel),
        ];
        var blade = Shapes.Surface(
            24,
            section.Length - 1,
            (u, v) =>
            {
                // Squaring u crowds the 24 steps towards the tip, where the outline curves most.
                // The breadth grows from 0 at the tip to the full WIDTH at about 0.53 of the
                // length, and since it is measured from the spine, the spine stays straight while
                // the edge curves up to meet it.
                var along = u * u;
                var breadth =
                    WIDTH * MathF.Sqrt(1 - MathF.Pow(1 - Math.Min(along * 1.9f, 1), 2)) * Math.Min(0.5f + along * 3, 1);
                var (across, height, _) = Step(v);
                return new Vector3(float.Lerp(TIP, HEEL, along), height, WIDTH - breadth * (1 - across));
            }
        );
        // Step picks the same row of the section for colour as for shape, so this relies on each
        // vertex keeping its v in uv.Y.
        blade.Colours = [.. blade.Uvs.Select(uv => Step(uv.Y).Colour)];
        return blade;

        (float Across, float Height, Colour Colour) Step(float v) =>
            section[(int)MathF.Round(v * (section.Length - 1))];
    }

    static Mesh Handle()
    {
        var grip = Shapes.Box(new Vector3(32, 6, 9.5f), 2.9f).Moved(17, 0, 0).Painted(Theme.Raspberry);
        var bolster = Shapes.Box(new Vector3(4, 6.6f, 11), 1.6f).Moved(1, 0, 0).Painted(Theme.Butter);
        var rivet = Shapes.Puck(1.4f, 0.6f, 0.3f, sides: 10).Moved(0, 2.8f, 0).Painted(Theme.Cream);
        return Shapes
            .Merge(grip, bolster, rivet.Moved(9, 0, 0), rivet.Moved(17, 0, 0), rivet.Moved(25, 0, 0))
            .Moved(HEEL, 2, WIDTH - 5);
    }
}
