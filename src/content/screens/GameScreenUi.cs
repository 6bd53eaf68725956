/*
 * Builds the game screen's object tree and the animators that the GameScreen component plays by
 * state name. Build collects the parts from helpers, keeps the references they give back, and
 * hands them to one GameScreen on the root. The heads-up display slides and fades as a group,
 * while the bake button, the stars and the vignette have animators of their own. The state names
 * come mostly from GameScreen's constants, so clips and component have to stay in step.
 */
namespace Frostivo.Content;

/// <summary>The game screen, which keeps to the edges and leaves the middle to the cake.</summary>
static class GameScreenUi
{
    /// <summary>
    /// How long the display blends in and out, shared by both directions.
    /// </summary>
    const float SLIDE = 0.35f;

    public static SceneObject Build()
    {
        // Declared before it exists because the button's callback needs it. The lambda reads the
        // variable when pressed, so it finds the screen assigned further down; a press before that
        // assignment would fail on null.
        GameScreen screen = null!;
        var bake = BakeButton(
            () => screen.OnBakePressed(),
            out var bakeCaption,
            out var nextCaption,
            out var finishCaption
        );
        var stars = StarSequence.Build(out var starRow);
        var message = Ui.Badge("", Theme.Raspberry, 250)
            .Named("Out of dough")
            .Pin(Align.Top, 0, -288)
            .PoppingIn()
            .Hidden();
        var undo = HudWidgets.Undo();
        var vignette = Vignette();
        var gauge = BakeGaugeUi.Build();
        // Whatever is placed in here moves and fades with the display; parts that must stay put,
        // such as the bake button, belong directly under the root.
        var hud = Ui.Screen(
            "Hud",
            StagePrompt.Build(),
            HudWidgets.DoughBar(out var doughLeft),
            HudWidgets.PriceBar(),
            undo.Owner,
            message,
            OrderPanel.Build()
        );
        var root = Ui.Screen(
            nameof(GameScreen),
            vignette,
            gauge,
            hud,
            bake,
            stars,
            CoinPurse.Build(),
            Hints.Decorating()
        );

        // The lookups include inactive objects because parts can start hidden, and they take the
        // first match, so a tree without a button or gauge would throw here.
        screen = new GameScreen
        {
            m_animator = root.Add(Sliding(hud)),
            m_levelCompleteAnimator = stars.Get<Animator>(),
            m_continueButtonAnimator = bake.Get<Animator>(),
            m_bakeButtonText = bakeCaption,
            m_nextButtonText = nextCaption,
            m_finishButtonText = finishCaption,
            m_continueButton = bake.FindAllInTree<Button>(includeInactive: true)[0],
            m_bakingVignette = vignette.Get<Animator>(),
            m_bakingVignetteCanvasGroup = vignette.Get<UiGroup>(),
            m_starsSequence = stars,
            m_outOfDoughText = message.Label(),
            m_bakeText = bakeCaption.Label(),
            m_outOfDoughMessage = message,
            m_gaugeFillImage = doughLeft,
            m_undoButton = undo,
            m_bakeGuage = gauge.FindAllInTree<BakeGuage>(includeInactive: true)[0],
            m_starsUI = starRow,
        };
        return root.With(screen);
    }

    // The states are poses that blend, so that playing one again moves nothing.
    static Animator Sliding(SceneObject hud)
    {
        var group = hud.Add<UiGroup>();
        // Ties presses to visibility: at an alpha of 0.5 or less the group no longer blocks them,
        // so a display that is nearly gone doesn't catch touches.
        Action<float> fade = alpha => (group.Alpha, group.BlocksPresses) = (alpha, alpha > 0.5f);
        // One pose, shifted by 70 and fully transparent, serves both ends: Waiting takes it
        // without a blend, the out state blends towards it.
        Clip Away(string state) => new Clip(state).Move(hud, new Vector3(0, 70, 0)).Set(fade, 0);
        return new Animator(
            Away("Waiting"),
            new Clip(GameScreen.SCREEN_IN_ANIM).Set(fade, 1).BlendIn(SLIDE),
            Away(GameScreen.SCREEN_OUT_ANIM).BlendIn(SLIDE)
        );
    }

    /// <summary>
    /// Three captions share one spot on the button, and only the first starts visible. They are
    /// handed out so that GameScreen can switch between them; the first is empty until it is given
    /// a text.
    /// </summary>
    static SceneObject BakeButton(Action pressed, out SceneObject bake, out SceneObject next, out SceneObject finish)
    {
        SceneObject Words(Caption caption) => Ui.Heading(caption, 38, 160, Theme.Mint.Deep()).At(34, 5);

        (bake, next, finish) = (Words(""), Words("Generic.Continue").Hidden(), Words("GameScreen.Done").Hidden());
        var button = Ui.Pressable(
            "Bake",
            290,
            88,
            pressed,
            Ui.Skin(UiArt.Pill(Theme.Mint, 88), UiArt.PILL_MARGIN),
            Ui.Picture(Icons.Oven, 64).Pin(Align.Left, 62, 4),
            bake,
            next,
            finish
        );
        // The clips scale and hide the inner button, not the box that holds this animator. The
        // waves have 1 added so that they swing around full size instead of zero. When leaving,
        // the button is shown for the same 0.25 that the shrinking takes, so change both together.
        var animator = new Animator(
            new Clip(GameScreen.BUTTON_HIDDEN_ANIM).Scale(button, 0).Show(button, false).BlendIn(0.15f),
            new Clip(GameScreen.BUTTON_IN_ANIM)
                .Scale(button, Keys.From(0.1f).To(1, 0.35f, Ease.Overshoot))
                .Then("Waiting"),
            new Clip("Waiting").Loop().Scale(button, Keys.Wave(0.025f, 1.4f).Select(wave => 1 + wave)),
            new Clip(GameScreen.BUTTON_FLASH_ANIM)
                .Loop()
                .BlendIn(0.2f)
                .Scale(button, Keys.Wave(0.07f, 0.6f).Select(wave => 1 + wave)),
            new Clip(GameScreen.BUTTON_OUT_ANIM)
                .Scale(button, Keys.From(1).To(0, 0.25f, Ease.Anticipate))
                .Show(button, 0, 0.25f)
        );
        // The box has no size and carries the pin, so scaling the button inside leaves its place
        // on the screen alone.
        return Ui.Box("Continue", 0, 0, button).Pin(Align.Bottom, 0, 140).With(animator);
    }

    static SceneObject Vignette()
    {
        var heat = Ui.Skin(ScreenArt.Heat);
        var image = heat.Image();
        // Fades the image itself, which leaves the alpha of the separate UiGroup free for
        // GameScreen, which receives that group.
        Action<float> glow = alpha => image.Alpha = alpha;
        // The glow rises to 1, dips to 0.75 and returns to 1, taking 0.9 + 0.6 + 0.7 = 2.2 in all.
        // Cool begins at 1, the value the glow ends on, so there is no jump between them; it
        // follows once the gauge is no longer interactive.
        return Ui.Screen("Vignette", heat)
            .With(
                new UiGroup(),
                new Animator(
                    new Clip(GameScreen.VIGNETTE_ANIM)
                        .Set(glow, Keys.From(0).To(1, 0.9f).To(0.75f, 0.6f).To(1, 0.7f))
                        .Then("Cool", static _ => !BakeGuage.IsInteractive),
                    new Clip("Cool").Set(glow, Keys.From(1).To(0, 0.8f))
                )
            )
            .Hidden();
    }
}
