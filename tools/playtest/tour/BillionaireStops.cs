/*
 * Sets the billionaire to come as often as possible, plays his level through to his pay, then
 * plays on until he is back and declines him, with pictures along the way.
 */
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>The billionaire, served once and then sent away.</summary>
sealed class BillionaireStops : ITourArea
{
    public Launch Launch => new() { Level = 1, Settings = """{ "billionaireSettings": { "everyX": 1 } }""" };

    public void Visit(Game game, Tour tour)
    {
        game.RunToShop();
        game.RunFor(2);
        tour.Snap("billionaire");
        tour.SnapIn(2.5, "his-video");
        game.PlayTo(StageType.ICING);
        tour.Snap("his-icing");
        game.PlayTo(StageType.END);
        tour.SnapPopUp<PopUpCustomerEarnings>("his-pay");
        GameplayEvents.CameraTransition += SnapReaction;
        game.Collect();
        // Unhooked before the next level, whose camera moves would otherwise be taken as "served"
        // too.
        GameplayEvents.CameraTransition -= SnapReaction;

        // An ordinary level follows his, and has to be played before he can be met again and
        // declined.
        game.PlayLevel();
        game.RunToShop();
        game.RunFor(1);
        tour.SnapIn(1.4, "declined");
        game.DeclineBillionaire();
        game.RunToShop();
        game.RunFor(2);
        tour.Snap("after-him");

        void SnapReaction(CameraController.CameraTransitionType type, CameraController.CameraTransitionPoint point) =>
            tour.SnapIn(1.5, "served");
    }
}
