/*
 * Launches offline, takes the loading splash, then opens six pop-ups over the shop, one after
 * another, through the local Show. The settings are opened by their button and the others by
 * direct calls, so no server has to ask for them. The loading picture is booked before RunToShop,
 * which plays the frames in which it falls due.
 */
using Frostivo.Content;
using VLCore;
using VLCore.UI;
using VLRating.UI;
using VLServer.UI;
using VLUserInterface;

namespace Frostivo.Playtest;

/// <summary>The settings, and the pop-ups that only a server or a broken network calls for, opened directly.</summary>
sealed class NoticeStops : ITourArea
{
    public Launch Launch => new() { Offline = true };

    public void Visit(Game game, Tour tour)
    {
        // Only a wait for the settings outlasts the splash.
        tour.SnapIn(2.4, "loading");
        game.RunToShop();
        game.RunFor(1.5);
        Show<PopUpSettings>("settings", () => game.Press("Settings"));
        Show<PopUpInfo>("no-connection", () => Velora.ShowPopUpInfo(null));
        Show<PopUpForceConnection>(
            "connection-needed",
            () => PopUpBase.ShowPopup<PopUpForceConnection>(new Template(SdkPopUps.ForceConnection))
        );
        Show<PopupForceUpgrade>(
            "update-needed",
            () => PopUpBase.ShowPopup<PopupForceUpgrade>(new Template(SdkPopUps.ForceUpgrade))
        );
        Show<VLIDFAPopUp>("tracking", () => PopUpBase.ShowPopup<VLIDFAPopUp>(new Template(SdkPopUps.Tracking)));
        Show<RatePopUp>("rating", () => PopUpBase.ShowPopup<RatePopUp>(new Template(SdkPopUps.Rating)));

        void Show<T>(string name, Action open)
            where T : PopUpBase
        {
            open();
            // Destroying the owner removes the pop-up without pressing any of its buttons, and the
            // step after it lets a frame pass before the next one opens.
            tour.SnapPopUp<T>(name).Owner.Destroy();
            game.Step();
        }
    }
}
