/*
 * Walks the first cake in playing order: the shop, piping dough, baking, cutting, icing, then the
 * earnings and the next customer. Snap takes a picture at once, between steps. Pictures of an
 * action under way are booked with SnapIn before the call that plays it, because the frames they
 * need pass inside that call.
 */
namespace Frostivo.Playtest;

/// <summary>All that a new player sees of their first cake.</summary>
sealed class FirstLevelStops : ITourArea
{
    public void Visit(Game game, Tour tour)
    {
        game.RunToShop();
        game.RunFor(1.5);
        tour.Snap("first-customer");
        game.PressStart();
        tour.SnapIn(0.15, "to-the-worktop");
        game.RunUntil(ControlFTUE.IsShowing);
        game.RunFor(0.6);
        tour.SnapRun("piping-hint", 4, 0.3);
        game.Settle();
        tour.Snap("empty-tin");

        tour.SnapIn(3.5, "piping-dough");
        game.FillTin();
        game.RunFor(1);
        tour.Snap("full-tin");
        tour.SnapIn(2.2, "baking");
        game.Bake();
        game.RunFor(0.6);
        tour.SnapRun("knife-hint", 4, 0.3);
        game.Settle();
        tour.SnapIn(0.6, "cutting");
        // The 0.7 seconds count from the end of the cutting, whenever that comes, and not from the
        // start of Cut.
        GameplayEvents.SoapCuttingFinished += () => tour.SnapIn(0.7, "out-of-the-tin");
        game.Cut();
        tour.Snap("icing-guide");

        tour.SnapIn(2.5, "piping-icing");
        game.PlayTo(GameManager.StageType.END);
        game.RunFor(3);
        tour.Snap("stars");
        tour.SnapPopUp<PopUpCustomerEarnings>("earnings");
        GameplayEvents.CameraTransition += (_, _) => tour.SnapIn(1.5, "customer-reacts");
        game.Collect();
        game.RunFor(2);
        tour.Snap("next-customer");
    }
}
