using VLGameplay;
using VLUserInterface;

namespace Frostivo.Content;

/// <summary>The start screen: the player's standing on the awning, and the way into the level on the counter's front.</summary>
static class StartScreenUi
{
    /// <summary>Under the video buttons on the shelves.</summary>
    const int TOUCH_AREA_ORDER = -3;

    const float TOP_ROW = -44;
    const float START_HEIGHT = 150;

    public static SceneObject Build()
    {
        StartScreen screen = null!;
        var serve = Ui.Box(
            "Serve",
            0,
            0,
            StartSign("StartScreen.TapToPlay", Theme.Mint, Icons.PipingBag),
            BillionaireOffer()
        );
        screen = new StartScreen
        {
            m_serveButton = Entering(serve),
            m_bakeButton = Entering(
                Ui.Box("Stock", 0, 0, StartSign("StartScreen.BakeForShop", Theme.Mint, Icons.Shop))
            ),
            m_noThanksButton = Ui.Button(
                    "NoThanks",
                    "Billionaire.NoThanks",
                    Theme.Blush,
                    () => screen.OnNoThanksPressed(),
                    width: 150,
                    height: 42
                )
                .Pin(Align.Bottom, 0, 87)
                .PoppingIn()
                .Hidden(),
            m_bakeFTUE = FirstShopCakeHint(),
        };
        var topRow = Ui.Screen("Top row", LevelNumber(), SoundToggle(), Gear());
        return Ui.Screen(
                nameof(StartScreen),
                Ui.Blocker().Named("Touch area").Sorted(null, TOUCH_AREA_ORDER).With(new TouchArea()),
                topRow,
                CoinPurse.Build(),
                screen.m_serveButton,
                screen.m_bakeButton,
                screen.m_noThanksButton,
                screen.m_bakeFTUE,
                LevelBarUi.Build()
            )
            .With(screen);
    }

    static SceneObject Entering(SceneObject sign) => sign.Pin(Align.Bottom, 0, START_HEIGHT).PoppingIn().Hidden();

    /// <summary>Looks like a button, but a press anywhere starts the level.</summary>
    static SceneObject StartSign(Caption caption, Colour colour, Sprite icon) =>
        Ui.Box(
                "Sign",
                340,
                80,
                Ui.Skin(UiArt.Pill(colour, 80), UiArt.PILL_MARGIN),
                Ui.Heading(caption, 33, 232, colour.Deep()).At(30, 5),
                Ui.Picture(icon, 60).Pin(Align.Left, 52, 4)
            )
            .Pulsing(0.025f, 1.4f);

    // It lies exactly over the ordinary sign, and beats in step with it.
    static SceneObject BillionaireOffer()
    {
        var pitch = Ui.Box(
            "Pitch",
            400,
            52,
            Ui.Plate(52),
            Ui.Text("Billionaire.Offer", 22, 310).At(26, 2),
            Ui.Picture(Icons.TopHat, 70).Pin(Align.Left, 30, 10).Turned(12)
        );
        return Ui.Box("Billionaire", 0, 0, pitch.At(0, 76), StartSign("Billionaire.Serve", Theme.Sky, Icons.Video))
            .With(new BillionaireLevelEnable());
    }

    static SceneObject FirstShopCakeHint() =>
        Ui.Box("Bake hint", 0, 0, Hints.Bubble("StartScreen.ShopHint", 400).At(0, 112), Hints.TappingHand().At(150, -8))
            .Pin(Align.Bottom, 0, START_HEIGHT)
            .With(new BakeFTUE())
            .PoppingIn()
            .Hidden();

    static SceneObject LevelNumber()
    {
        var text = Ui.Text(
            Caption.Plain(Velora.GetLocalisedText("Generic.LevelNumber", GameProgressManager.CurrentLevel + 1)),
            25,
            120
        );
        text.Label().Wraps = false;
        return Ui.Box("Level", 148, 48, Ui.Plate(48), text.At(0, 2)).Pin(Align.Top, 12, TOP_ROW);
    }

    // It shows whether the music plays, though it turns the sound effects on and off with it; the settings' switch,
    // which shows and turns the effects alone, has the speaker. Under one picture the two told different stories.
    static SceneObject SoundToggle()
    {
        var widget = new SoundToggleWidget
        {
            m_on = Ui.Picture(Icons.Music, 35).At(0, 3),
            m_off = Ui.Picture(Icons.MusicOff, 35).At(0, 3).Hidden(),
        };
        return Ui.Pressable(
                "Sound",
                58,
                58,
                widget.OnMusicTooglePressed,
                Ui.Skin(UiArt.Pill(Theme.Butter, 58), UiArt.PILL_MARGIN),
                widget.m_on,
                widget.m_off
            )
            .Pin(Align.TopRight, -114, TOP_ROW)
            .With(widget);
    }

    static SceneObject Gear()
    {
        var settings = new SettingsButton();
        return Ui.IconButton("Settings", Icons.Gear, Theme.Butter, settings.OnPress, 58)
            .Pin(Align.TopRight, -46, TOP_ROW)
            .With(settings);
    }
}
