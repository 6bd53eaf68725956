/*
 * Builds the overlay controls and web views of a house advert and registers the builders as
 * templates under the names in XPromoResources. Register has to run before anything asks for those
 * templates. The builders make the visible parts, hand them to a controller or WebView through its
 * fields, and attach that component to the screen or page. SkipButton and CloseButton share Dial,
 * which returns the parts that their controllers need.
 */
using VLXPromo.UI;

namespace Frostivo.Content;

/// <summary>The buttons that lie over a house advert, and the frames of its web views.</summary>
public static class HouseAdWidgets
{
    /// <summary>
    /// Diameter of the round buttons; Dial derives its disc and ring from it.
    /// </summary>
    const float SIZE = 56;
    /// <summary>
    /// Distance from the screen's edges to a button's centre, which leaves 46 - 28 = 18 free beside
    /// it.
    /// </summary>
    const float INSET = 46;

    /// <summary>
    /// Passes the builder methods themselves, not finished objects. The sorting layer is added here
    /// too, so that it is known before the templates are used.
    /// </summary>
    internal static void Register()
    {
        Canvas.SortingLayers.Add(XPromoResources.SORTING_LAYER);
        Resources.RegisterTemplate(XPromoResources.CTA, CallToAction);
        Resources.RegisterTemplate(XPromoResources.SKIP_BUTTON, SkipButton);
        Resources.RegisterTemplate(XPromoResources.CLOSE_BUTTON, CloseButton);
        Resources.RegisterTemplate(XPromoResources.AUDIO_BUTTON, AudioButton);
        Resources.RegisterTemplate(XPromoResources.INFO_BUTTON, InfoButton);
        Resources.RegisterTemplate(XPromoResources.CREATIVE_VIEW, CreativeView);
        Resources.RegisterTemplate(XPromoResources.STORE_VIEW, StoreView);
    }

    /// <summary>
    /// The pulse is applied to an empty box around the button, which leaves the button's own scale
    /// alone.
    /// </summary>
    static SceneObject CallToAction() =>
        Ui.Screen(
            "CTA",
            Ui.Box("Pulse", 0, 0, Ui.Button("GetGame", "HouseAd.Get", Theme.Mint, null, Icons.Play))
                .Pin(Align.Bottom, 0, 102)
                .Pulsing()
        );

    static SceneObject SkipButton()
    {
        var dial = Dial("SkipAd", Icons.Arrow, Theme.Mint, out var ring, out var seconds, out var button);
        return Ui.Screen("Skip", dial.Pin(Align.TopLeft, INSET, -INSET))
            .With(
                new SkipCounterController
                {
                    m_timerSprite = ring,
                    m_timerText = seconds,
                    m_button = button,
                }
            );
    }

    /// <summary>
    /// Sits in the corner opposite the skip dial, so that the two cannot overlap.
    /// </summary>
    static SceneObject CloseButton()
    {
        var dial = Dial("Close", Icons.Close, Theme.Raspberry, out var ring, out var seconds, out var button);
        return Ui.Screen("CloseCounter", dial.Pin(Align.TopRight, -INSET, -INSET))
            .With(
                new CloseCounterController
                {
                    m_timerSprite = ring,
                    m_timerText = seconds,
                    m_button = button,
                }
            );
    }

    static SceneObject Dial(
        string name,
        Sprite icon,
        Colour colour,
        out SceneObject ring,
        out SceneObject seconds,
        out SceneObject button
    )
    {
        // The disc is 52 wide and the ring 46, which leaves a cream rim of 3 around the ring.
        const float DISC = SIZE - 4;
        const float RING = DISC - 6;
        // The line is 5 thick and centred on its path, so the path is inset by 2.5 to keep the
        // stroke from being cut off at the sprite's edge.
        ring = Ui.Picture(
            Brush.Sprite(
                RING,
                RING,
                canvas => canvas.Round(new(2.5f, 2.5f, RING - 2.5f, RING - 2.5f), RING / 2, Brush.Line(colour, 5))
            ),
            RING
        );
        // A clockwise fill lets part of the circle be shown, as a countdown needs.
        ring.Image().Fill = ImageFill.Clockwise;
        seconds = Ui.Text("", 24, RING);
        // Starts hidden, and at the full 56 covers the disc, ring and number once shown, being the
        // last child of the box.
        button = Ui.IconButton(name, icon, colour, null, SIZE).Hidden();
        return Ui.Box("Dial", SIZE, SIZE, Ui.Panel("Disc", DISC, DISC, Theme.Cream, DISC / 2), ring, seconds, button);
    }

    static SceneObject AudioButton()
    {
        var button = Ui.IconButton("AdSound", Icons.Speaker, Theme.Sky, null, SIZE).Pin(Align.BottomLeft, INSET, INSET);
        // Depends on the child names that Ui.IconButton gives; if they change, this is null and
        // the next line throws.
        var on = button.FindChild("Face/Icon")!;
        // Takes its width from the first icon and goes under the same parent, so that swapping the
        // two does not shift the picture.
        var off = Ui.Picture(Icons.SpeakerOff, on.Get<UiRect>().Size.X).At(0, UiArt.Lip(SIZE) / 2).Hidden();
        on.Parent!.With(off);
        var controller = new AdAudioController { m_AudioOnGB = on, m_AudioOffGB = off };
        // Wired afterwards, because the controller needs both icons and these exist only once the
        // button is built.
        button.Get<Button>().Clicked += controller.ToggleAudio;
        return Ui.Screen("Audio", button).With(controller);
    }

    static SceneObject InfoButton()
    {
        const float WIDTH = 210;
        var policy = Ui.Button("AdPrivacy", "HouseAd.Privacy", Theme.Sky, null, width: WIDTH, height: 48);
        // Created between the two buttons: it needs the policy button, and the info button needs
        // its OpenPolicy.
        var controller = new InfoButtonController
        {
            m_policyObject = policy,
            m_policyClickButton = policy.Get<Button>(),
        };
        // The policy button's centre is at -46 - 28 - 8 - 105 = -187, so its right edge, -82,
        // stays 8 clear of the info button's left edge at -74.
        return Ui.Screen(
                "Info",
                policy.Pin(Align.BottomRight, -INSET - SIZE / 2 - 8 - WIDTH / 2, INSET - 12).Hidden(),
                Ui.IconButton("AdInfo", Icons.Info, Theme.Sky, controller.OpenPolicy, SIZE)
                    .Pin(Align.BottomRight, -INSET, INSET)
            )
            .With(controller);
    }

    static SceneObject CreativeView()
    {
        // The wallpaper gives the loading screen a background of its own, and the WebView receives
        // the whole screen as its spinner.
        var spinner = Ui.Screen("Loading", Ui.Wallpaper(), Ui.Spinner());
        return Ui.Screen("Creative View", spinner, Ui.Screen("Page").With(new WebView { Spinner = spinner }));
    }

    // Pressing beside the card closes it too, so that there is a way out while it loads.
    static SceneObject StoreView()
    {
        var spinner = Ui.Box("Loading", 0, 0, Ui.Spinner().At(0, 30), Ui.Text("HouseAd.LoadingStore").At(0, -50));
        var toolbar = Ui.Button("CloseStore", "HouseAd.CloseStore", Theme.Raspberry, null, Icons.Close, 230, 64);
        var view = new WebView { Spinner = spinner, Toolbar = toolbar };
        // The view needs the toolbar and the toolbar needs the view, so the button is made without
        // a handler and joined to it here.
        toolbar.Get<Button>().Clicked += view.RequestClose;
        // Measured from the card's top, the page covers 24 to 696 and the toolbar 712 to 776, so
        // the hidden toolbar can appear without covering the page.
        return Ui.Screen(
            "Store View",
            Ui.Fill(Ui.Dusk).With(new Button(view.RequestClose)),
            Ui.Card(
                "Card",
                484,
                800,
                Ui.Box("Page", 444, 672).Pin(Align.Top, 0, -360).With(view),
                spinner,
                toolbar.Pin(Align.Bottom, 0, 56).Hidden()
            )
        );
    }
}
