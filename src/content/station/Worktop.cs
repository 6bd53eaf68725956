/*
 * Lays out the table from a board floor, a cloth and four props. The boards and the props stand at
 * y = -0.6 and the cloth at 0, which keeps the two flat sheets from fighting over the same depth.
 * Both textures are computed by functions of u and v, not loaded.
 */
namespace Frostivo.Content;

/// <summary>The wooden table that cakes are made on, with its cloth and the things that lie about; its top is at y = 0.</summary>
public static class Worktop
{
    const float CLOTH_SIZE = 124;

    static readonly Colour s_paleWood = Colour.Hex(0xF6D9AE);
    static readonly Colour s_darkWood = Colour.Hex(0xE6B981);

    public static SceneObject Build() =>
        new SceneObject("Worktop").With(
            Shapes
                .Floor(300, 420)
                .AsObject("Boards", new Material("Boards") { MainTexture = Boards() }, castsShadow: false)
                .At(0, -0.6f, 40),
            Cloth().At(0, 0, 0, turn: 9),
            KitchenProps.EggBowl().At(-44, -0.6f, 104),
            KitchenProps.FlourSack().At(46, -0.6f, 112, turn: 14),
            KitchenProps.Whisk().At(-30, -0.6f, -80, turn: -68),
            KitchenProps.Strawberries().At(42, -0.6f, -78)
        );

    static Texture Boards() =>
        Noise.Picture(
            512,
            512,
            (u, v) =>
            {
                const int BOARDS = 9;
                // Splits v into a board number and a place across that board: v = 0.5 gives board
                // 4 and 0.5. The number also shifts the noise, so the grain does not run on from
                // board to board.
                var board = (int)(v * BOARDS);
                var across = v * BOARDS - board;
                var sway = Noise.Smooth(u * 5 + board * 7, v * 20);
                var grain = Noise.Smooth(u * 4 + board * 13, v * 150 + sway * 5);
                var wood = Colour.Lerp(s_paleWood, s_darkWood, 0.35f * Noise.Hash(board) + 0.4f * grain + 0.15f * sway);
                // Is 1 at either edge of a board and 0 from 0.035 of its width inwards.
                var gap = 1 - Maths.SmoothStep(0, 0.035f, Math.Min(across, 1 - across));
                return Colour.Lerp(wood, Theme.Crust, 0.55f * gap);
            }
        );

    static SceneObject Cloth()
    {
        // The picture holds a single check. Scaling the Uvs by 9.5 repeats it across the cloth,
        // which needs Repeats.
        var checks = Noise.Picture(
            64,
            64,
            (u, v) =>
            {
                // The average gives three tones: 0 where neither stripe runs, 0.5 under one and 1
                // where they cross.
                var threads = (Stripe(u) + Stripe(v)) / 2;
                return Colour.Lerp(Colour.Hex(0xFFFBF4), Colour.Hex(0x8FDFC8), threads);
            }
        );
        checks.Repeats = true;
        var sheet = Shapes.Floor(CLOTH_SIZE, CLOTH_SIZE);
        sheet.Uvs = [.. sheet.Uvs.Select(uv => uv * 9.5f)];

        var scallop = Shapes.Puck(5.4f, 0.45f, 0.2f, sides: 12, isOpenBelow: true);
        // Skip drops the scallop at the start of the edge; the same edge is laid on all four
        // sides, so a neighbour's last one fills that corner.
        var edge = Shapes.Merge(
            Shapes.Steps(13).Skip(1).Select(t => scallop.Moved((t - 0.5f) * CLOTH_SIZE, -0.6f, CLOTH_SIZE / 2))
        );
        return sheet
            .AsObject("Cloth", new Material("Gingham") { MainTexture = checks }, castsShadow: false)
            .With(
                Shapes
                    .Circled(4, edge)
                    .Painted(Colour.Hex(0xFFFBF4))
                    .AsObject("Lace", Finishes.Matte, castsShadow: false)
            );

        // One soft stripe per unit: 1 at t = 0.25, 0.5 at t = 0.5, 0 at t = 0.75.
        static float Stripe(float t) => Maths.SmoothStep(-0.15f, 0.15f, float.SinPi(2 * t));
    }
}
