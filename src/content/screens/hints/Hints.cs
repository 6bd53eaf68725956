namespace Frostivo.Content;

/// <summary>The hints, each with a hand that makes the gesture.</summary>
public static class Hints
{
    const float PRESS = 0.35f;
    const float DRAG = 1.7f;
    const float LIFT = 0.35f;
    const float HAND_SIZE = 104;
    const int TRAIL_PIECES = 50;
    const float TRAIL_WIDTH = 14;

    /// <summary>To and fro down the tin.</summary>
    public static Template Piping { get; } =
        new(static () =>
            Gesture(
                "FTUE.Outline",
                "FTUE.Desc",
                Icons.PipingBag,
                t => new Vector3(-88 * MathF.Cos(t * 3 * MathF.PI), 70 - 140 * t, 0)
            )
        );

    /// <summary>From behind the cake down the screen.</summary>
    public static Template Cutting { get; } =
        new(static () => Gesture("FTUE.DragCut", "FTUE.KnifeCute", Icons.Knife, t => new Vector3(0, 190 - 330 * t, 0)));

    /// <summary>Points at the picker on the first cake for the shop.</summary>
    internal static SceneObject Decorating()
    {
        ShopFTUE hint = null!;
        var card = Explanation("GameScreen.Decorate", "FTUE.Choose", Icons.Cupcake, () => hint.OnButtonPress())
            .At(0, 44);
        var shown = Ui.Screen("Hint", card.PoppingIn(), TappingHand().Pin(Align.Bottom, 38, Pickers.SWATCH_HEIGHT))
            .Sorted(null, 1)
            .Hidden();
        hint = new ShopFTUE { m_ftue = shown };
        return Ui.Screen("Shop hint", shown).With(hint);
    }

    internal static SceneObject Bubble(Caption words, float width, bool pointsUp = false) =>
        Ui.Box(
            "Bubble",
            width,
            88,
            Ui.Skin(UiArt.Card, UiArt.CARD_MARGIN),
            Ui.Picture(ScreenArt.Tail, 32, 22)
                .Tinted(Theme.Cream)
                .Turned(pointsUp ? 180 : 0)
                .At(0, pointsUp ? 49 : -46),
            Ui.Text(words, 23, width - 48, 64).At(0, 3)
        );

    /// <summary>A hand whose finger keeps tapping the spot where it is placed.</summary>
    internal static SceneObject TappingHand()
    {
        var (hand, ripple) = (Hand(84), Ripple());
        var tap = new Clip("Tap")
            .Loop()
            .Move(
                hand,
                Keys.From(10, -14, 0).To(Vector3.Zero, 0.3f, Ease.In).Hold(0.15f).To(new Vector3(10, -14, 0), 0.5f)
            )
            .Scale(hand, Keys.From(1).To(0.88f, 0.3f, Ease.In).Hold(0.15f).To(1, 0.5f));
        return Ui.Box("Tapping hand", 0, 0, ripple, hand)
            .With(new Animator(Spreading(tap, ripple, 0.3f)) { UsesUnscaledTime = true });
    }

    /// <param name="path">Where the finger is, from the middle of the screen, at each share of the drag.</param>
    static SceneObject Gesture(Caption title, Caption words, Sprite icon, Func<float, Vector3> path)
    {
        ControlFTUE hint = null!;
        var card = Explanation(title, words, icon, () => hint.OnConinuePressed()).Pin(Align.Bottom, 0, 172);
        var (hand, ripple, trail) = (Hand(HAND_SIZE), Ripple().At(path(0).X, path(0).Y), Ui.Screen("Trail"));
        var stage = Ui.Screen("Gesture", trail, ripple, hand);
        var group = stage.Add<UiGroup>();
        var drag = new Clip(ControlFTUE.ANIM_SKUMOVELOOP)
            .Loop()
            .Position(hand, Keys.From(path(0)).Hold(PRESS).Append(Keys.Of(DRAG, path)))
            .Scale(hand, Keys.From(1.2f).To(0.92f, PRESS, Ease.In).Hold(DRAG).To(1.2f, LIFT))
            .Set(alpha => group.Alpha = alpha, Keys.From(0).To(1, 0.15f).Hold(PRESS + DRAG).To(0, LIFT - 0.15f));
        for (var i = 1; i <= TRAIL_PIECES; i++)
        {
            var share = (float)i / TRAIL_PIECES;
            trail.With(Stroke(path(share - 1f / TRAIL_PIECES), path(share)).Out(out var piece));
            drag.Show(piece, PRESS + share * DRAG);
        }

        // Whoever tries the gesture at once has understood it too.
        var backdrop = Ui.Fill(Theme.Cocoa with { A = 0.22f })
            .Named("Backdrop")
            .With(new Button(() => hint.OnConinuePressed()));
        var root = Ui.Screen("Hint", backdrop.FadingIn(), card.PoppingIn(), stage);
        hint = new ControlFTUE
        {
            m_button = card.FindAllInTree<Button>(includeInactive: true)[0],
            m_anim = root.Animated(Spreading(drag, ripple, PRESS)),
        };
        return root.With(hint);
    }

    // The hand shows the whole gesture once before its button can be pressed. Standing there greyed meanwhile, the
    // button read as one that would never work, so it comes only then, as every other button that can be pressed.
    static SceneObject Explanation(Caption title, Caption words, Sprite icon, Action understood)
    {
        var gotIt = Ui.Button("GotIt", "GameScreen.GotIt", Theme.Mint, understood, width: 200, height: 58);
        var button = gotIt.Get<Button>();
        return Ui.Card(
            "Card",
            460,
            184,
            Ui.Picture(icon, 112).Pin(Align.Left, 74, 4).Bobbing(),
            Ui.Text(title, 28, 300).Tinted(Theme.Raspberry).At(54, 58),
            Ui.Text(words, 20, 310, 50).At(54, 16),
            gotIt.With(new Fader(() => button.IsInteractable)).At(54, -44)
        );
    }

    static SceneObject Stroke(Vector3 from, Vector3 to)
    {
        var (middle, way) = ((from + to) / 2, to - from);
        return Ui.Panel("Stroke", way.Length() + TRAIL_WIDTH, TRAIL_WIDTH, Theme.Cream, TRAIL_WIDTH / 2)
            .At(middle.X, middle.Y)
            .Turned(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
    }

    static SceneObject Hand(float size) =>
        Ui.Picture(Icons.Hand, size).Named("Hand").Pivoted(Icons.FingerTip).Turned(18);

    static SceneObject Ripple() => Ui.Box("Ripple", 64, 64, Ui.Skin(UiArt.Ring(32, 5)));

    static Clip Spreading(Clip clip, SceneObject ripple, float pressed)
    {
        var ring = ripple.Image();
        return clip.Scale(ripple, Keys.From(0.2f).Hold(pressed).To(1.3f, 0.5f, Ease.Out))
            .Set(alpha => ring.Alpha = alpha, Keys.From(0).Hold(pressed).Jump(1).To(0, 0.5f, Ease.In));
    }
}
