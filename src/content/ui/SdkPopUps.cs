/*
 * Builds the screens and pop-ups whose logic lives in the SDK's components. Each method creates
 * the visible objects, hands the component the labels, buttons and animators it works on, connects
 * the presses to its methods, and returns the finished root. Where component and widgets need each
 * other, the widgets are made with a null handler and connected once the component exists.
 * Register has to run before the settings can be found by their prefab name.
 */
using VLCore;
using VLCore.UI;
using VLGameCore.LoadGame;
using VLGDPR.UI;
using VLRating.UI;
using VLServer.UI;
using VLUserInterface;

namespace Frostivo.Content;

/// <summary>The screens and pop-ups that the SDK opens.</summary>
public static class SdkPopUps
{
    /// <summary>
    /// The splash and the loading screen share this layer; their orders, 1 and 0, put the splash in
    /// front.
    /// </summary>
    const string LOADING_LAYER = "LoadingScreen";
    const float ROW_WIDTH = 372;

    /// <summary>
    /// The layers are appended, so this belongs in start-up and should run once. Only the settings
    /// are registered by name; the other methods are called directly or passed on by whoever needs
    /// them.
    /// </summary>
    internal static void Register()
    {
        Canvas.SortingLayers.AddRange(SortingLayerAttribute.s_layers);
        Resources.RegisterTemplate(PopUpSettings.PREFAB_NAME, Settings);
    }

    // The loading screen lies behind with its logo in the same place, so the splash seems to turn into it.
    public static SceneObject Splash()
    {
        var splash = Ui.Screen("Splash", Ui.Wallpaper(), TitleLogo().Out(out var logo)).Sorted(LOADING_LAYER, 1);
        // One group over the whole screen lets the outro fade wallpaper and logo together through
        // a single alpha.
        var group = splash.Add<UiGroup>();
        // The clips carry the names that PopUpBase defines. The intro grows the logo from half
        // size in 0.7 seconds, and the outro fades the screen in 0.2.
        splash.Animated(
            new Clip(PopUpBase.ANIM_INTRO).Scale(logo, Keys.From(0.5f).To(1, 0.7f, Ease.Overshoot)),
            new Clip(PopUpBase.ANIM_OUTRO).Set(alpha => group.Alpha = alpha, Keys.From(1).To(0, 0.2f))
        );
        return splash.With(new SplashScreenUI { m_logo = logo.Image(), m_curve = Curve.Eased((0, 0), (0.2f, 1)) });
    }

    public static SceneObject LoadingScreen() =>
        Ui.Screen(
                "LoadingScreen",
                Ui.Wallpaper(),
                TitleLogo(),
                Ui.Spinner().At(0, -190),
                Ui.Text("", 28).At(0, -262).Out(out var text)
            )
            .Sorted(LOADING_LAYER, 0)
            .With(new VLLoadScreen { m_loadingText = text.Label() });

    /// <summary>
    /// Both the splash and the loading screen take their logo from here, which is what keeps the
    /// two aligned. Change its size or place here and not in one of the screens.
    /// </summary>
    static SceneObject TitleLogo() =>
        Ui.Picture(Logo.Sprite, Logo.Sprite.Size.X, Logo.Sprite.Size.Y).Named("Logo").At(0, 90);

    public static SceneObject Info()
    {
        // Made ahead of the frame, because the component needs its label and the button below
        // needs the component.
        var body = Ui.Paragraph("PopupNoConnection.NoConnection");
        var popUp = new PopUpInfo { m_bodyText = body.Label() };
        return new PopUpFrame("PopupNoConnection.Title", "PopUpInfo", Theme.Sky, width: 420)
            .With(
                Ui.Hero(Icons.Bubble, 104),
                body,
                Ui.Space(0),
                Ui.Button("Okay", "PopupNoConnection.Okay", Theme.Mint, popUp.OnClosedPopUpPressed, width: 220)
            )
            .Build(popUp);
    }

    // It must not stop game time, by which it looks for the connection.
    public static SceneObject ForceConnection()
    {
        // Exists before the frame so that the button can be bound directly to its method.
        var popUp = new PopUpForceConnection();
        return new PopUpFrame("PopUpForceConnection.Heading", "PopUpForceConnection", Theme.Sky)
            .With(
                Ui.Hero(Icons.Offline, 136),
                Ui.Paragraph("PopUpForceConnection.Title", 25),
                Ui.Space(0),
                Ui.Button("Okay", "PopUpForceConnection.Okay", Theme.Mint, popUp.OnClosedPopUpPressed, width: 220)
            )
            .Build(popUp);
    }

    public static SceneObject ForceUpgrade()
    {
        // No close button is asked for here, so the button for the upgrade is the one control this
        // method adds.
        var popUp = new PopupForceUpgrade();
        return new PopUpFrame("ForceUpgrade.Title", "ForceUpgradePopup", Theme.Sky)
            .With(
                Ui.Hero(Icons.Oven, 120),
                Ui.Paragraph("ForceUpgrade.Body"),
                Ui.Space(0),
                Ui.Button("Update", "ForceUpgrade.Button", Theme.Mint, popUp.OnUpgradePressed, width: 220)
            )
            .Build(popUp);
    }

    public static SceneObject Settings()
    {
        // The toggles start without handlers: the component's initialiser needs their animators,
        // and the handlers are methods of that component. They are connected just below.
        var sound = Ui.Toggle("Sound", null);
        var haptics = Ui.Toggle("Haptics", null);
        var popUp = new PopUpSettings
        {
            m_soundToggle = sound.Get<UIAnimator>(),
            m_hapticToggle = haptics.Get<UIAnimator>(),
            m_hapticToggleGroup = SettingRow(Icons.Vibration, "PopUpSettings.Haptics", haptics),
        };
        sound.Get<Button>().Clicked += popUp.OnSoundTogglePressed;
        haptics.Get<Button>().Clicked += popUp.OnHapticTogglePressed;
        // These two buttons are set after the initialiser because their handlers need the finished
        // component.
        popUp.m_feedbackButton = Ui.Button(
            "Feedback",
            "PopUpSettings.Feedback",
            Theme.Mint,
            popUp.OnEmailPressed,
            Icons.Mail,
            300
        );
        popUp.m_privacyPolicyButton = Ui.TextButton(
            "Privacy",
            "PopUpSettings.PrivacyPolicy",
            popUp.OnPrivacyPolicyPressed
        );
        popUp.m_privacyPolicyButton.Label().IsUnderlined = true;

        // The haptics row goes in as the same object that the component holds, so whatever it does
        // to its group affects the visible row.
        return new PopUpFrame("PopUpSettings.Title")
            .With(
                SettingRow(Icons.Speaker, "PopUpSettings.Sound", sound),
                popUp.m_hapticToggleGroup,
                Ui.Space(0),
                popUp.m_feedbackButton,
                popUp.m_privacyPolicyButton
            )
            .WithClose(popUp.OnClosePressed)
            .Build(popUp);
    }

    /// <summary>
    /// Names the row after its toggle, so "Sound" gives "SoundRow". The disc is a panel of side 56
    /// whose corners of 28 are half of that, which makes it a circle.
    /// </summary>
    static SceneObject SettingRow(Sprite icon, Caption caption, SceneObject toggle) =>
        Ui.Panel($"{toggle.Name}Row", ROW_WIDTH, 84, Ui.Well, 26)
            .With(
                Ui.Panel("Disc", 56, 56, Theme.Raspberry.Light(0.2f), 28)
                    .Pin(Align.Left, 44)
                    .With(Ui.Picture(icon, 38)),
                Ui.Text(caption, 27, 160).Aligned(Align.Left).At(-20, 0),
                toggle.Pin(Align.Right, -66)
            );

    public static SceneObject Consent()
    {
        // The frame comes first, without its content, because the component needs its title label.
        var frame = new PopUpFrame("", "PopUpGDPR", width: 470);
        // The first body and link come from the same methods as the templates below, so texts made
        // from those templates look the same.
        var texts = Ui.Column("Texts", 400, 10, ConsentText().Out(out var body), ConsentLink().Out(out var link));
        var accept = Ui.Column(
            "Accept",
            400,
            18,
            TickBox("Tick", "GDPR.PrivacyTickBox", out var tick).Out(out var tickBox),
            Ui.Button("Agree", "GDPR.IAgree", Theme.Mint, null).GreyWhenOff().Out(out var agree)
        );
        var popUp = new PopUpGDPR
        {
            m_title = frame.Title,
            m_body = body.Label(),
            m_link = link.Label(),
            m_bodyTemplate = new(ConsentText),
            m_linkTemplate = new(ConsentLink),
            m_footer = Ui.Paragraph("GDPR.Footer", 16, 390).Tinted(Theme.Cocoa.Light(0.2f)).Label(),
            m_textGroup = texts,
            m_tick = tick,
            m_acceptGroup = accept,
            m_revokeGroup = Ui.Button("Okay", "GDPR.OK", Theme.Mint, null, width: 220).Hidden(),
            m_noThanks = Ui.TextButton("NoThanks", "GDPR.NoThanks", null),
            m_ok = agree.Get<Button>(),
            m_textOk = agree.Label(),
        };
        // Agree starts out unpressable, and GreyWhenOff shows it. The tick box is connected to the
        // component, which holds the button as m_ok.
        popUp.m_ok.IsInteractable = false;
        // Both answers go through one method: true for agreeing, false for declining.
        popUp.m_ok.Clicked += () => popUp.OnAgreePressed(true);
        popUp.m_noThanks.Get<Button>().Clicked += () => popUp.OnAgreePressed(false);
        popUp.m_revokeGroup.Get<Button>().Clicked += popUp.OnClosedPopUpPressed;
        tickBox.Get<Button>().Clicked += popUp.OnTickPressed;

        // The component holds the footer as a label, so its Owner is what goes into the frame. An
        // object that is only stored in the component and not listed here would not become part of
        // the card.
        return frame
            .With(Ui.Hero(Icons.Shield, 88), texts, accept, popUp.m_noThanks, popUp.m_footer.Owner, popUp.m_revokeGroup)
            .Build(popUp);
    }

    static SceneObject ConsentText() => Ui.Paragraph("", 20, 400);

    /// <summary>
    /// The button component makes the text pressable, and TakesPresses lets the label itself
    /// receive the press.
    /// </summary>
    static SceneObject ConsentLink()
    {
        var link = Ui.Text("", 20, 400, 34).Named("Link").Tinted(Theme.Raspberry.Shade(0.6f)).With(new Button());
        link.Label().TakesPresses = link.Label().IsUnderlined = true;
        return link;
    }

    /// <summary>
    /// Returns the whole row as the pressable part, so a press on the caption counts as well as one
    /// on the box. The tick comes out separately, hidden, so that it can be shown on its own; it
    /// has the box's size of 46 and is added after the ring, to cover it.
    /// </summary>
    static SceneObject TickBox(string name, Caption caption, out SceneObject tick)
    {
        tick = Ui.Panel("Ticked", 46, 46, Theme.Mint.Shade(0.35f), 14).With(Ui.Picture(Icons.Tick, 36)).Hidden();
        return Ui.Pressable(
            name,
            400,
            76,
            null,
            Ui.Skin(UiArt.Round(22)).Tinted(Ui.Well),
            Ui.Panel("Box", 46, 46, Colour.White, 14)
                .Pin(Align.Left, 40)
                .With(Ui.Skin(UiArt.Ring(14, 3.5f)).Tinted(Theme.Crust), tick),
            Ui.Text(caption, 20, 306, 60).Aligned(Align.Left).At(32, 0)
        );
    }

    public static SceneObject Rating()
    {
        var frame = new PopUpFrame("", "RateUsPopUp", width: 460);
        // Collected into an array because the stars are used three times below. A lazy query would
        // build five new ones on each pass, and the animators, handlers and visible stars would no
        // longer belong together.
        SceneObject[] stars = [.. Enumerable.Range(1, 5).Select(RatingStar)];
        // Initialisers run in the order written: m_button sets confirm, which m_buttonText then
        // reads, so these two must not change places.
        var popUp = new RatePopUp
        {
            m_stars = [.. stars.Select(star => star.Get<UIAnimator>())],
            m_title = frame.Title,
            m_content = Ui.Text("", 23, 380, 62).Label(),
            m_button = Ui.Button("Confirm", "", Theme.Mint, null).Out(out var confirm).Get<Button>(),
            m_buttonText = confirm.Label(),
            m_lockInputLayer = Ui.Blocker().Hidden(),
        };
        popUp.m_button.Clicked += popUp.OnConfirmPressed;
        // The index counts from 0 and the component gets 1 to 5. Each pass has its own index, so
        // every handler keeps the number of its star.
        foreach (var (index, star) in stars.Index())
            star.Get<Button>().Clicked += () => popUp.OnStarPressed(index + 1);

        var root = frame
            .With(Ui.Hero(Icons.Cupcake, 120), popUp.m_content.Owner, Ui.Row("Stars", 76, 2, stars), confirm)
            .WithClose(popUp.OnNotNowPressed)
            .Build(popUp);
        // Held by its top, the card grows downwards when the button appears, and the stars stay where they were.
        frame.Card.Pivoted(Align.Top).At(0, 290);
        // WithClose has to come before this, as it adds the button that is looked up here by the
        // name "Close".
        popUp.m_closeButton = frame.Card.FindChild("Close")!.Get<Button>();
        // Added to the root and not to the card, after everything else, so that it can cover the
        // whole pop-up when shown.
        return root.With(popUp.m_lockInputLayer);
    }

    /// <summary>
    /// Lays a hidden gold star over the empty one, and the two clips switch it. When it fills in,
    /// the growth takes 0.14 and 0.16 seconds, so it ends together with the turn of 0.3.
    /// </summary>
    static SceneObject RatingStar(int number)
    {
        var gold = Ui.Picture(Icons.Star, 76).Hidden();
        var star = Ui.Pressable($"Star{number}", 76, 76, null, Ui.Picture(Icons.StarEmpty, 72), gold);
        star.Animated(
            new Clip(RatePopUp.ANIM_EMPTY).Show(gold, false),
            new Clip(RatePopUp.ANIM_FILLEDIN)
                .Show(gold, true)
                .Scale(gold, Keys.From(0.2f).To(1.3f, 0.14f, Ease.Out).To(1, 0.16f))
                .Turn(gold, Keys.From(0, 0, 40).To(Vector3.Zero, 0.3f, Ease.Overshoot))
        );
        return star;
    }

    public static SceneObject Tracking()
    {
        var frame = new PopUpFrame("", "IDFAPopUp", width: 460);
        var accept = Ui.Button("Accept", "", Theme.Mint, null);
        // As in the rating pop-up, the order counts: each button sets its out variable before the
        // next line reads the label from it.
        var popUp = new VLIDFAPopUp
        {
            m_titleText = frame.Title,
            m_descriptionText = Ui.Paragraph("", 21, 390).Label(),
            m_acceptText = accept.Label(),
            m_declineButton = Ui.TextButton("Decline", "", null).Out(out var decline),
            m_declineText = decline.Label(),
            m_fakeDeclineButton = Ui.TextButton("FakeDecline", "", null).Hidden().Out(out var fakeDecline),
            m_declineFakeText = fakeDecline.Label(),
        };
        // Connected only now, since the component takes the buttons' labels when it is created.
        accept.Get<Button>().Clicked += popUp.OnAcceptPressed;
        decline.Get<Button>().Clicked += popUp.OnDeclinePressed;
        // Whatever the settings call it, a button that says no is never recorded as a yes.
        fakeDecline.Get<Button>().Clicked += popUp.OnDeclinePressed;
        return frame
            .With(Ui.Hero(Icons.Heart, 104), popUp.m_descriptionText.Owner, Ui.Space(0), accept, decline, fakeDecline)
            .Build(popUp);
    }
}
