/*
 * Builds the cards shown while an advert is awaited: a blocker for rewarded videos and two
 * clearing pop-ups for interstitials. All go through one builder, which lays a spinner, a message
 * and any buttons over a dimmed screen. The clearing ones differ only in their pop-up component,
 * whose own close handler is wired to the button.
 */
using VLAds.Interface;
using VLAds.UI;
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The pop-ups that cover the game while an advert is awaited.</summary>
public static class AdPopUps
{
    public static AdsInterface Interface() =>
        new() { m_prefabRewardAdBlocker = new(Blocker), m_prefabInterstitialClear = new(Clear) };

    internal static void Register() => Resources.RegisterTemplate(PopupClearInterstitial.PREFAB_NAME, GameClear);

    /// <summary>
    /// Has no button, so the card itself offers the player no way to dismiss it.
    /// </summary>
    static SceneObject Blocker() => Waiting(new RewardAdBlocker(), "RewardAdBlocker", "Ads.WaitingForVideo");

    static SceneObject Clear()
    {
        var popUp = new ClearInterstitialPopUp();
        return Clear(popUp, popUp.OnClosePressed);
    }

    static SceneObject GameClear()
    {
        var popUp = new PopupClearInterstitial();
        return Clear(popUp, popUp.OnClosePressed);
    }

    static SceneObject Clear(PopUpBase popUp, Action close) =>
        Waiting(
            popUp,
            "PopUpClearInterstitial",
            "Ads.WaitingForAdvert",
            Ui.Button("Continue", "Ads.CarryOn", Theme.Mint, close, width: 240)
        );

    // Most last a frame or lie under an advert, so they fade in late, and have no outro to linger with.
    static SceneObject Waiting(PopUpBase popUp, string layer, Caption message, params IEnumerable<SceneObject> buttons)
    {
        // The card is given no height of its own; the column layout fits it to its contents, with
        // or without a button.
        var card = Ui.Card("Card", 380, 0, [Ui.Spinner(), Ui.Text(message), .. buttons])
            .With(
                new ColumnLayout
                {
                    Spacing = 16,
                    Padding = new(0, 34),
                    FitsContent = true,
                }
            );
        var root = Ui.Screen(popUp.GetType().Name, Ui.Fill(Ui.Dusk), card).Sorted(layer).With(popUp);
        // Starts invisible, so nothing flashes up before the intro clip first sets the alpha.
        var group = root.Add(new UiGroup { Alpha = 0 });
        root.Animated(
            new Clip(PopUpBase.ANIM_INTRO).Set(alpha => group.Alpha = alpha, Keys.From(0).Hold(0.1f).To(1, 0.25f))
        );
        return root;
    }
}
