/*
 * Builds the screens of a pretend ad network: a full-screen picture advert, a full-screen video
 * advert with a timeline, and a banner strip. The public methods turn a number into an
 * InventedGame and add what differs; FullScreen supplies the scenery, title and store card that
 * the two large adverts share, and Root puts the result on the last sorting layer. The close, skip
 * and banner buttons are made without a handler, so renaming one cuts it off from the code that
 * looks it up.
 */
using VLCore.UI;
using VLLocalisation.Localisation;

namespace Frostivo.Content;

/// <summary>The art of the stand-in ad network, which finds the buttons, the countdown and the bar by their names.</summary>
public static class SampleAdverts
{
    /// <summary>The bottom of every screen, which the game keeps free of controls.</summary>
    public const float BANNER_HEIGHT = 64;

    /// <summary>
    /// Shared by the banner's pill and the store card's Play button, so one lookup serves both
    /// kinds of advert.
    /// </summary>
    const string VISIT = "VisitAdvert";

    public static SceneObject Interstitial(int number) =>
        FullScreen(
            "SampleInterstitial",
            InventedGame.Numbered(number),
            Ui.IconButton("Close", Icons.Close, Theme.Raspberry, null).Pin(Align.TopRight, -54, -54)
        );

    /// <summary>
    /// The timeline is as wide as its bar, 400, so x = -200 and x = 200 put the countdown and the
    /// gift on the bar's two ends.
    /// </summary>
    public static SceneObject RewardedVideo(int number)
    {
        var bar = Ui.Bar("Bar", 400, 26, Theme.Butter, out var progress);
        // Renames the inner part that shows the progress, so that it can be found apart from the
        // bar around it.
        progress.Owner.Name = "Progress";
        var countdown = Ui.Box("Seconds", 56, 56, Ui.Plate(56), Ui.Text("", 30, 50).Named("Countdown").At(0, 3));
        return FullScreen(
            "SampleVideo",
            InventedGame.Numbered(number),
            // The network's own controls speak the player's language, as a real network's do.
            Ui.Button("Skip", LocalisationKeys.Generic_Skip, Theme.Sky, null, width: 112, height: 52)
                .Pin(Align.TopRight, -76, -54),
            Ui.Box(
                    "Timeline",
                    400,
                    56,
                    bar,
                    countdown.At(-200, 0),
                    Ui.Picture(Icons.Gift, 66).At(200, 4).Pulsing(0.06f)
                )
                .Pin(Align.Top, 0, -128)
        );
    }

    // Only its button takes presses, so that a stroke which starts low on the screen opens no advert.
    public static SceneObject Banner(int number)
    {
        var game = InventedGame.Numbered(number);
        // Positions are centres, measured from the middle of the strip: the icon ends at -228 + 23
        // = -205, the lines run from -193 to 101, and the pill starts at 168.
        var strip = Ui.Box(
            "Strip",
            0,
            BANNER_HEIGHT,
            Ui.Skin(null).Tinted(Ui.Well),
            Ui.Skin(null).Tinted(Theme.Cream).Out(out var face),
            AppIcon(game, 46).At(-228, -1),
            Line(game.Title, 20, Theme.Cocoa).At(-46, 9),
            Line("Sample advert for an invented game", 14, Theme.Cocoa.Light(0.3f)).At(-46, -13),
            Ui.Pressable(
                    VISIT,
                    84,
                    38,
                    null,
                    Ui.Panel("Pill", 84, 38, Ui.Well, 19),
                    Ui.Text(Caption.Plain("Look"), 18, 70)
                )
                .At(210, -1)
        );
        // Lowers the top of the cream layer by 3, so that the darker layer beneath shows as a thin
        // edge.
        face.Get<UiRect>().OffsetMax = new(0, -3);
        // Order 100 keeps the banner beneath the full-screen adverts, which use 200 on the same
        // layer.
        var banner = Root("SampleBanner", order: 100, strip);
        // Starts at 0 so that the banner does not flash up before the animator's first step.
        var group = banner.Add(new UiGroup { Alpha = 0 });
        return banner.With(
            new Animator(new Clip("Appear").Set(alpha => group.Alpha = alpha, Keys.From(0).To(1, 0.4f)))
            {
                // The fade goes on even while the game's time is slowed or stopped.
                UsesUnscaledTime = true,
            }
        );
    }

    /// <summary>
    /// The caller's controls come last in the list, so that they lie over the scenery and the card.
    /// </summary>
    static SceneObject FullScreen(string name, InventedGame game, params IEnumerable<SceneObject> controls)
    {
        var ink = game.Accent.Deep();
        var title = Ui.Column(
            "Title",
            500,
            2,
            Ui.Heading(Caption.Plain(game.Title), 56, 490, ink),
            Ui.Heading(Caption.Plain(game.Slogan), 25, 490, ink)
        );
        var label = Ui.Box("Label", 176, 40, Ui.Plate(40), Ui.Text(Caption.Plain("Sample advert"), 19, 156).At(0, 2));
        return Root(
            name,
            order: 200,
            [
                Ui.Fill(game.Sky),
                game.Scenery(),
                title.At(0, 232).Bobbing(),
                StoreCard(game),
                label.Pin(Align.TopLeft, 108, -54),
                .. controls,
            ]
        );
    }

    static SceneObject StoreCard(InventedGame game)
    {
        // Made before the card because the Play button's handler rewrites it; its height follows
        // the text, since the apology may wrap differently at a width of 190.
        var note = Line("An invented game, shown as a sample", 15, Theme.Cocoa.Light(0.25f), 190);
        note.Label().FitsHeight = true;
        return Ui.Card(
                "Store",
                484,
                124,
                AppIcon(game, 84).At(-180, 3),
                Line(game.Title, 23, Theme.Cocoa, 200).At(-24, 24),
                note.At(-29, -14),
                Ui.Button(
                        VISIT,
                        Caption.Plain("Play"),
                        Theme.Mint,
                        () => note.Label().Text = "Sorry! There is no such game to play.",
                        width: 132,
                        height: 62
                    )
                    .At(156, 2)
            )
            .Pin(Align.Bottom, 0, 96);
    }

    /// <summary>
    /// The corner radius and the picture scale with the size: 84 gives a radius of 21 and a picture
    /// of about 74.
    /// </summary>
    static SceneObject AppIcon(InventedGame game, float size) =>
        Ui.Panel("AppIcon", size, size, game.Sky, MathF.Round(size / 4)).With(Ui.Picture(game.Hero, size * 0.88f));

    /// <summary>
    /// Text is aligned left inside a box placed by its centre, so lines of different widths need
    /// different centres to share an edge: on the store card -24 - 200 / 2 and -29 - 190 / 2 both
    /// give -124.
    /// </summary>
    static SceneObject Line(string text, float size, Colour colour, float width = 294) =>
        Ui.Text(Caption.Plain(text), size, width).Aligned(Align.Left).Tinted(colour);

    // An ad network draws over the whole application.
    static SceneObject Root(string name, int order, params IEnumerable<SceneObject> parts) =>
        Ui.Screen(name, parts).Sorted(SortingLayerAttribute.s_layers[^1], order);
}
