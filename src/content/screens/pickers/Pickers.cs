/*
 * Builds the trays for glazing, sprinkles and icing around a `PopUpPicker`, which is given its
 * widgets through its fields and gets the presses back through its methods. `Build` makes what the
 * three have in common, and `Icing` adds a column of size buttons. The parts sit on one sliding
 * screen, so the intro and outro move and fade them together. The picker is attached last, when
 * its fields are filled.
 */
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The tray of ingredients under the cake, with its tabs and the button that ends the stage.</summary>
static class Pickers
{
    /// <summary>Of the ingredients' middle, above the bottom of the screen.</summary>
    public const float SWATCH_HEIGHT = 124;

    const float WIDTH = 516;
    const float HEIGHT = 96;
    const float SWATCH = 58;
    const float TAB_WIDTH = 138;
    const float BLEND = 0.15f;

    /// <summary>
    /// One template serves every tray, as the picker's button prefab.
    /// </summary>
    static readonly Template<ColourButton> s_swatch = new(Swatch);

    public static SceneObject Glazing() => Build(new PopUpGlazing());

    public static SceneObject Sprinkles() => Build(new PopUpToppings());

    public static SceneObject Icing()
    {
        var picker = new PopUpIcing();
        // Spread into a collection at once, so that the buttons put in the box below are the same
        // ones that the picker holds. A lazy query would make new buttons each time it was read.
        picker.m_buttons =
        [
            .. Enumerable.Range(0, 3).Select(size => SizeButton(size, () => picker.SetIcingSize(size))),
        ];
        picker.m_icingSizeSelector = Ui.Box(
                "Sizes",
                60,
                172,
                Ui.Panel("Shadow", 60, 172, Theme.Cocoa with { A = 0.18f }, 30).At(0, -4),
                Ui.Panel("Back", 60, 172, Theme.Cream, 30).With(Rim(30))
            )
            .With(picker.m_buttons.Select(button => button.Owner))
            .Pin(Align.BottomLeft, 42, 326);
        return Build(picker, picker.m_icingSizeSelector);
    }

    static SceneObject Build(PopUpPicker picker, params IEnumerable<SceneObject> extras)
    {
        picker.m_buttonPrefab = s_swatch;
        // Starts empty; `SwatchRow` spaces whatever children it holds.
        picker.m_colourGroup = Ui.Box("Swatches", WIDTH, SWATCH).At(0, 3).With(new SwatchRow(SWATCH));
        picker.m_solidTab = Tab("TabOne", 0, picker.SolidColourSelected);
        picker.m_patternTab = Tab("TabTwo", 1, picker.PatternSelected);
        (picker.m_tabOneTitle, picker.m_tabTwoTitle) = (
            picker.m_solidTab.Owner.Label(),
            picker.m_patternTab.Owner.Label()
        );
        picker.m_doneButton = Ui.Button(
                "Done",
                "GameScreen.Done",
                Theme.Mint,
                picker.DoneButtonPressed,
                Icons.Tick,
                184,
                66
            )
            .Pin(Align.BottomRight, -108, SWATCH_HEIGHT + 92)
            .PoppingIn()
            .Hidden();

        // As a control, the tray keeps a press that misses a swatch from starting a stroke.
        var tray = Ui.Card("Tray", WIDTH, HEIGHT, picker.m_colourGroup).With(new Selectable());
        // The tabs come before the tray, which therefore covers the lower ends of their cards. The
        // 3 taken off here is given back by the swatches' own offset, so their middle is at 121 +
        // 3 = 124, as `SWATCH_HEIGHT` promises.
        var choices = Ui.Box("Choices", WIDTH, HEIGHT, picker.m_solidTab.Owner, picker.m_patternTab.Owner, tray)
            .Pin(Align.Bottom, 0, SWATCH_HEIGHT - 3);
        picker.m_UI = [choices];

        var sliding = Ui.Screen("Sliding", [choices, picker.m_doneButton, .. extras]);
        var group = sliding.Add<UiGroup>();
        // At 0 the screen is 90 lower and clear, at 1 it is in place. An overshoot to 1.1 lifts it
        // by 9, while the alpha is clamped because it has no meaning above 1.
        Clip Slide(string state, Keys<float> shown) =>
            new Clip(state)
                .Move(sliding, shown.Select(t => Vector3.UnitY * 90 * (t - 1)))
                .Set(alpha => group.Alpha = alpha, shown.Select(Maths.Clamp01));

        var root = Ui.Screen(picker.GetType().Name, sliding);
        root.Animated(
            Slide(PopUpBase.ANIM_INTRO, Keys.From(0).To(1, 0.4f, Ease.Overshoot)),
            Slide(PopUpBase.ANIM_OUTRO, Keys.From(1).To(0, 0.2f, Ease.In))
        );
        return root.With(picker);
    }

    /// <summary>
    /// The outer box carries a clear image and the button, and only the leaf inside it moves, so
    /// the area that takes presses stays put when the tab sinks. The two tabs are centred 95 and
    /// 239 from the left.
    /// </summary>
    static UIAnimator Tab(string name, int place, Action pressed)
    {
        // Moved down 14, the 76 high card has its top at 38 - 14 = 24, level with the top of the
        // 48 high box; the other 28 reach down behind the tray.
        var card = Ui.Panel("Card", TAB_WIDTH, 76, Theme.Cream, 20).With(Rim(20)).At(0, -14);
        var title = Ui.Text("", 21, TAB_WIDTH - 16).At(0, 2);
        var leaf = Ui.Screen("Leaf", card, title);
        Action<Colour> paint = colour => card.Image().Colour = colour;
        Action<Colour> ink = colour => title.Label().Colour = colour;
        return Ui.Box(name, TAB_WIDTH, 48, leaf)
            .With(new Image { Colour = Colour.Clear }, new Button(pressed))
            .Pin(Align.TopLeft, 26 + TAB_WIDTH / 2 + place * (TAB_WIDTH + 6), 22)
            .Animated(
                new Clip(PopUpPicker.ANIM_TABOFF)
                    .Move(leaf, new Vector3(0, -6, 0))
                    .Set(paint, Theme.Blush)
                    .Set(ink, Theme.Cocoa.Light(0.15f))
                    .BlendIn(BLEND),
                new Clip(PopUpPicker.ANIM_TABON).Set(paint, Theme.Cream).Set(ink, Theme.Raspberry).BlendIn(BLEND)
            );
    }

    /// <summary>Parts a cream panel from the pale cloth behind it.</summary>
    static SceneObject Rim(float radius) => Ui.Skin(UiArt.Ring(radius, 2.5f)).Tinted(Theme.Crust.Light(0.3f));

    static SceneObject Swatch()
    {
        var picture = Ui.Picture(Icons.Cupcake, SWATCH - 6);
        var tick = Ui.Panel("Tick", 22, 22, Theme.Raspberry, 11).With(Ui.Picture(Icons.Tick, 15)).At(21, -21);
        // The ring's radius is 29 + 3 = 32, which matches a skin that reaches 3 beyond the swatch
        // on each side.
        var button = new ColourButton
        {
            m_bg = picture.Image(),
            m_selected = Ui.Screen("Chosen", Ui.Skin(UiArt.Ring(SWATCH / 2 + 3, 4), 3).Tinted(Theme.Raspberry), tick)
                .PoppingIn()
                .Hidden(),
            m_videoReward = HudWidgets.VideoBadge().At(16, -19),
        };
        var dish = Ui.Panel("Dish", SWATCH - 2, SWATCH - 2, Ui.Well.Shade(0.3f), SWATCH / 2 - 1);
        return Ui.Pressable(
                "Swatch",
                SWATCH,
                SWATCH,
                button.OnButtonPressed,
                Ui.Screen("Pop", dish, picture, button.m_selected, button.m_videoReward).PoppingIn()
            )
            .With(button);
    }

    static UIAnimator SizeButton(int size, Action pressed)
    {
        // Gives 12, 21 and 30 for the sizes 0, 1 and 2. It is a whole number, so the radius is
        // divided by `2f` to keep the half of 10.5.
        var across = 12 + size * 9;
        var (mark, bead) = (
            Ui.Panel("Mark", 48, 48, Theme.Raspberry, 24),
            Ui.Panel("Bead", across, across, Theme.Crust, across / 2f)
        );
        Action<Colour> paint = colour => bead.Image().Colour = colour;
        // The buttons stand 56 apart around the middle, with the smallest size lowest.
        return Ui.Pressable($"Size{size}", 56, 56, pressed, mark, bead)
            .At(0, (size - 1) * 56)
            .Animated(
                new Clip(PopUpIcing.ANIM_BUTTON_UNSELECTED).Scale(mark, 0).Set(paint, Theme.Crust).BlendIn(BLEND),
                new Clip(PopUpIcing.ANIM_BUTTON_SELECTED).Set(paint, Colour.White).BlendIn(BLEND)
            );
    }
}
