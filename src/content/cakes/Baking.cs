/*
 * Builds the dough's scene object: a DoughController, parents for falling and rested dough, a
 * hidden plate, and an animator with an empty, a bake and a jump clip. The clips drive the
 * controller, the oven's heat, the cake and the plate through callbacks, and each of the last two
 * tells the controller when it ends. The controller is therefore made first, and gets its animator
 * afterwards.
 */
namespace Frostivo.Content;

/// <summary>The dough controller with its animations: the bake, and the jump from the tin onto a plate.</summary>
public static class Baking
{
    public const float BAKE_SECONDS = 3;
    const float CROUCH = 0.2f;
    const float FLIGHT = 0.9f;
    const float JUMP_HEIGHT = 44;
    const float PLATE_RADIUS = 48;

    public static SceneObject Build(Oven oven)
    {
        var (falling, rested, plate) = (new SceneObject("Falling dough"), new SceneObject("Rested dough"), Plate());
        var controller = new DoughController
        {
            m_dynamicDoughSectionsParent = falling,
            m_staticDoughSectionsParent = rested,
            m_dynamicDoughSectionPrefab = DoughStream.Falling,
        };
        controller.m_animator = new Animator(
            new Clip(DoughController.ANIM_NULL),
            Bake(controller, oven),
            Jump(controller, plate)
        );
        return new SceneObject("Dough").With(controller, controller.m_animator).With(falling, rested, plate);
    }

    /// <summary>
    /// The heat track fills BAKE_SECONDS exactly: 0.5 up, 1.9 held and 0.6 down make 3. The
    /// extrusion is done at 2.7 and the fade at 2.8, before the oven has cooled.
    /// </summary>
    static Clip Bake(DoughController controller, Oven oven) =>
        new Clip(DoughController.ANIM_BAKE)
            .Set(scale => controller.m_extrusionScale = scale, Keys.From(1).To(2, BAKE_SECONDS - 0.3f), rest: 1)
            .Set(fade => controller.m_shaderFader = fade, Keys.From(0).Hold(0.2f).To(1, BAKE_SECONDS - 0.4f))
            .Set(heat => oven.Heat = heat, Keys.From(0).To(1, 0.5f).Hold(BAKE_SECONDS - 1.1f).To(0, 0.6f), rest: 0)
            .AtEnd(controller.EndOfBakingAnim);

    static Clip Jump(DoughController controller, SceneObject plate)
    {
        const float LANDING = CROUCH + FLIGHT;
        var height = Keys.From(0).Hold(CROUCH).To(JUMP_HEIGHT, FLIGHT / 2, Ease.Out).To(0, FLIGHT / 2, Ease.In);
        var spin = Keys.From(0).Hold(CROUCH + 0.1f).To(360, FLIGHT - 0.15f);
        // The first four steps must add up to LANDING, so that the squash to 0.65 begins as the
        // cake touches down: 0.2 + 0.12 + 0.35 + 0.43 = 1.1. The height track reaches 0 at that
        // same moment, while the plate has been in place since 0.55 + 0.45 = 1.
        var stretch = Keys.From(1)
            .To(0.72f, CROUCH)
            .To(1.4f, 0.12f, Ease.Out)
            .To(1, 0.35f)
            .To(1.2f, FLIGHT - 0.47f, Ease.In)
            .To(0.65f, 0.08f, Ease.Out)
            .To(1, 0.5f, Ease.Spring)
            .Hold(0.1f);
        var arrival = Keys.From(140, 0, 0).Hold(CROUCH + 0.35f).To(Vector3.Zero, 0.45f, Ease.Out);
        return new Clip(DoughController.ANIM_JUMP)
            .Set(y => Cake.LocalPosition = new Vector3(0, CakeSize.BASE + y, 0), height, rest: 0)
            .Set(degrees => Cake.LocalRotation = Rotations.Euler(0, degrees % 360, 0), spin, rest: 0)
            .Set(tall => Cake.LocalScale = new Vector3(1 + (1 - tall) / 6, tall, 1 + (1 - tall) / 6), stretch, rest: 1)
            .Show(plate, from: CROUCH + 0.35f)
            .Move(plate, arrival)
            .At(CROUCH + 0.12f, controller.MoveTrayOutOfTheWay)
            .At(LANDING - 0.3f, controller.ZoomCameraBackIn)
            .AtEnd(controller.EndOfJumpingAnimation);
    }

    // The tray loader makes it, so it isn't there yet when the clips are built.
    static SceneObject Cake => TerrainDough.Instance.Owner;

    static SceneObject Plate()
    {
        const float R = PLATE_RADIUS;
        // The cake comes to rest at CakeSize.BASE, 1.5, and the plate's top is at 1.8, so the
        // plate covers the lowest 0.3 of it.
        const float TOP = CakeSize.FLOOR;
        var china = Colour.Hex(0xFFFDFA);
        var plate = Shapes
            .Merge(
                Shapes
                    .Lathe(64, (R - 5, 0), (R, TOP + 1), (R - 1, TOP + 1.4f), (R - 4, TOP), (R - 5, TOP), (0, TOP))
                    .Painted(china),
                Shapes.Ring(R - 0.4f, 1.5f, 64).Moved(0, TOP + 1.1f, 0).Painted(Theme.Blush)
            )
            .AsObject("Plate");
        plate.IsActive = false;
        return plate;
    }
}
