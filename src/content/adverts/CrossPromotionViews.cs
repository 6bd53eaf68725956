using VLCore.UI;
using VLCrossPromotion.Interface;
using VLCrossPromotion.UI;

namespace Frostivo.Content;

/// <summary>The three frames in which cross-promotion plays; its creatives are two units wide to one high.</summary>
public static class CrossPromotionViews
{
    /// <summary>The white border round a picture, on both sides together.</summary>
    const float FRAME = 14;

    public static CrossPromotionInterface Interface() =>
        new()
        {
            m_prefabAmbient = new(Ambient),
            m_prefabInterstitial = new(Interstitial),
            m_prefabBanner = new(Banner),
        };

    static SceneObject Ambient()
    {
        var view = new CrossPromotionAmbient();
        var (screen, player) = Television(232, view.PressedButton);
        return Ui.Screen("Ambient advert", screen).With(player, view);
    }

    // As tall as the strip that every screen keeps free at its bottom, and no taller: any more would lie over the
    // controls above it, such as the start screen's sign.
    static SceneObject Banner()
    {
        var view = new CrossPromotionBanner();
        var (screen, player) = Television(2 * (SampleAdverts.BANNER_HEIGHT - FRAME), view.PressedButton);
        return Ui.Screen("Banner advert", screen.Pin(Align.Bottom, 0, SampleAdverts.BANNER_HEIGHT / 2))
            .Sorted("CrossPromotionBanner")
            .With(player, view);
    }

    static SceneObject Interstitial()
    {
        var countdown = Ui.Badge("", Theme.Cream, 56);
        CrossPromotionInterstitialPopup? popUp = null;
        var frame = new PopUpFrame(
            Caption.Plain("More games"),
            "CrossPromoInterstitial",
            Theme.Sky,
            width: 470
        ).WithClose(() => popUp!.PressedX());
        var close = frame.Card.FindChild("Close")!;
        var corner = close.Get<UiRect>();
        frame.Card.With(countdown.Floating().Pin(corner.AnchorMin, corner.Position.X, corner.Position.Y));
        popUp = new CrossPromotionInterstitialPopup
        {
            m_closeButtonTimerText = countdown.Label(),
            m_closeButtonTimerObject = countdown,
            m_closeButtonIconObject = close,
        };

        var (screen, player) = Television(400, popUp.PressedAdd);
        var spinner = Ui.Spinner();
        player.m_loadingSpinner = spinner.Add(new LoadingSpinnerWidget());
        frame.With(
            Ui.Box("Stage", 416, 216, spinner, screen),
            Ui.Button("Visit", Caption.Plain("Take a look"), Theme.Mint, popUp.PressedAdd)
        );
        return frame.Build(popUp).With(player);
    }

    /// <summary>A framed picture that is a button, and the player that shows it only while there is something on it.</summary>
    static (SceneObject Screen, CrossPromotion Player) Television(float width, Action pressed)
    {
        var picture = Ui.Box("Picture", width, width / 2).With(new Image { TakesPresses = false });
        var screen = Ui.Panel("Advert", width + FRAME, width / 2 + FRAME, Colour.White, radius: 12)
            .With(picture)
            .With(new Button(pressed))
            .Hidden();
        var (frame, image) = (screen.Get<Image>(), picture.Get<Image>());
        frame.TakesPresses = true;
        screen.Add(new FrameFade(frame, image));
        return (screen, new CrossPromotion { m_image = image, m_visualContainer = screen });
    }
}
