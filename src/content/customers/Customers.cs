/*
 * Sets up the customers' catalogue and the UI around the one at the counter. Build makes the
 * bubble and the reaction bursts first, because the animator's clips and the CustomerHolder refer
 * to them, and then joins the holder to the manager in the shop's plan. Entry wraps Person in a
 * template, and Person joins a Figure to the clips that Acting makes for it. The returned group
 * lets the shop's UI be hidden as a whole.
 */
using SkiaSharp;
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The customers' catalogue, their spot at the counter, and the bubble in which they ask.</summary>
public static class Customers
{
    const int SPARKS = 9;

    static readonly Vector3 s_spot = new(-42, 0, 80);
    static readonly Vector2 s_face = new(-76, -40);

    /// <returns>The manager, on a root with the spot, and the group on the root of the bubble's canvas.</returns>
    public static (CustomerManager Manager, UiGroup ShopFront) Build()
    {
        // The picture starts empty and is handed to the holder as m_requestImage. The pivot is on
        // the left edge, where the tail is, so the bubble pops out from the customer's side.
        var bubble = Ui.Box(
                "Order",
                226,
                216,
                // Its soft shadow takes longer to paint than a frame, and every customer shows it.
                Ui.Skin(Bubble().PaintAhead()),
                Ui.Picture(null, 164).At(12, 6).Out(out var request).Bobbing(2)
            )
            .Pivoted(new Vector2(0, 0.3f))
            .At(30, -96)
            .Hidden();
        bubble.With(
            Ui.Badge(Caption.Plain("x2"), Theme.Butter)
                .At(178, 146)
                .Turned(-12)
                .Pulsing()
                .Hidden()
                .Out(out var doublePay)
        );
        // In the order of Acting.Reactions, worst first, since the holder receives both lists side
        // by side.
        List<SceneObject> effects = [Burst(Icons.StarEmpty, 3), Burst(Icons.Sparkle, 6), Burst(Icons.Heart, SPARKS)];
        var shopFront = Ui.Canvas("Shop front", [bubble, .. effects])
            .Sorted(null, -2)
            .Add(new UiGroup { BlocksPresses = false });

        var spot = new SceneObject("Customer spot").At(s_spot.X, s_spot.Y, s_spot.Z);
        // These clips drive the bubble, while the customer's own movement comes from Acting. The
        // empty walk-in lasts 1.1 seconds, so it ends just before the 1.2 seconds of the
        // customer's walk.
        var animator = spot.Add(
            new Animator(
                new Clip("Null"),
                new Clip("Customer_WalkIn").Lasting(1.1f),
                new Clip("Customer_AskForCake")
                    .Show(bubble, true)
                    .Scale(bubble, Keys.From(0.2f).To(1, 0.45f, Ease.Overshoot)),
                new Clip("Customer_WalkOut")
            )
        );
        var holder = new CustomerHolder
        {
            m_requestImage = request.Image(),
            m_animator = spot.Add(new UIAnimator(animator)),
            m_reactionEffects = effects,
            m_inAnimations = [.. Acting.Entrances],
            m_reactAnimations = [.. Acting.Reactions],
            m_billionaireUI = doublePay,
        };
        // The default model borrows the first regular's look, so Looks.Regulars must have at least
        // one entry.
        var manager = new CustomerManager
        {
            m_customerPrefabs = [.. Looks.Regulars.Select(regular => Entry(regular.Key, regular.Value))],
            m_billionaireCustomer = Entry("billionaire", Looks.Billionaire),
            m_defaultCustomerModel = Entry("default", Looks.Regulars.GetAt(0).Value).customerObject,
            m_customerHolder = holder,
        };
        ShopRoom.Plan("Customers").With(manager).With(spot.With(holder));
        return (manager, shopFront);
    }

    static CustomerManager.CustomerContainer Entry(string id, Look look) => new(id, new(() => Person(id, look)));

    /// <summary>
    /// Makes a new figure at each call, because the clips are bound to that figure's own joints.
    /// </summary>
    static SceneObject Person(string id, Look look)
    {
        var figure = new Figure(look);
        var cakeHolder = new SceneObject("Cake holder");
        // In front of the body, as the figure faces -z, and under the torso so that the cake
        // follows its movements. The holder is a separate child because Holding turns it right
        // round, while the hands keep their tilt.
        var hands = new SceneObject("Hands")
        {
            LocalPosition = new(0, 18, -58),
            LocalRotation = Rotations.Euler(-24, 0, 0),
        };
        figure.Torso.With(hands.With(cakeHolder));
        return new SceneObject(id)
            .With(figure.Body)
            .With(new Acting(figure, cakeHolder).Animator(), new Customer { m_cakeHolder = cakeHolder });
    }

    /// <summary>Icons that fly out around the customer's head, once each time that it is switched on.</summary>
    static SceneObject Burst(Sprite icon, int count)
    {
        var burst = Ui.Box("Reaction", 0, 0).At(s_face.X, s_face.Y).Hidden();
        var clip = new Clip("Burst");
        for (var i = 0; i < count; i++)
        {
            var spark = Ui.Picture(icon, 38 + 18 * Noise.Hash(i, count));
            // In half turns, so the icons fan out over the upper half circle: three of them go to
            // 30, 90 and 150 degrees.
            var angle = (i + 0.5f) / count;
            var heading = new Vector3(float.CosPi(angle), float.SinPi(angle), 0);
            var delay = 0.2f + 0.5f * Noise.Hash(i);
            burst.With(spark);
            // Growing, staying and shrinking take 0.3 + 0.6 + 0.3 = 1.2 seconds, the same as the
            // flight, so an icon is gone as it comes to rest.
            clip.Position(
                    spark,
                    Keys.From(heading * 90).Hold(delay).To(heading * 165 + Vector3.UnitY * 20, 1.2f, Ease.Out)
                )
                .Scale(spark, Keys.From(0).Hold(delay).To(1, 0.3f, Ease.Overshoot).Hold(0.6f).To(0, 0.3f));
        }
        // Switching itself off is what lets the next switching on play the burst again.
        return burst.With(new Animator(clip.AtEnd(() => burst.IsActive = false)));
    }

    static Sprite Bubble() =>
        Brush.Sprite(
            226,
            216,
            canvas =>
            {
                FormattableString shape =
                    $"M70 8 H180 Q218 8 218 46 V158 Q218 196 180 196 H70 Q36 196 32 166 Q20 168 6 156 Q26 148 32 130 V46 Q32 8 70 8 Z";
                // Painted from back to front: shadow, edge, face. The shape ends at 196 of 216,
                // which leaves room below for the offset and blur of the shadow.
                canvas.Shape(shape, Brush.Soft(Theme.Cocoa with { A = 0.3f }, 4), down: 7);
                canvas.Shape(shape, Brush.Solid(Theme.Cream.Shade()), down: 5);
                canvas.Shape(shape, Brush.Solid(Colour.White));
                // Leaves a white border 9 wide on all four sides of the bubble's body.
                canvas.Round(SKRect.Create(41, 17, 168, 170), 30, Brush.Solid(Theme.Cream));
            }
        );
}
