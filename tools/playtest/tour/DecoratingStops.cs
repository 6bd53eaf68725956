/*
 * Plays a level that has glaze, icing and topping, with a picture as each stage opens and others
 * in the middle of the work. SnapIn only books a picture against the game clock, so it comes
 * before the PlayTo or Collect that runs the frames. Icing is played in the sloppy style on the
 * way to the sprinkles.
 */
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>A cake with every stage, iced badly.</summary>
sealed class DecoratingStops : ITourArea
{
    public Launch Launch => new() { Level = Game.FirstLevelWith("glaze", "icing", "topping") };

    public void Visit(Game game, Tour tour)
    {
        game.PlayTo(StageType.GLAZING);
        tour.Snap("glaze-picker");
        tour.SnapIn(3, "pouring-glaze");
        game.PlayTo(StageType.ICING);
        tour.Snap("icing-picker");
        game.Press(Scene.Find<ReferencePicture>()!.Owner.FindInTree<Button>()!);
        game.RunFor(1);
        tour.Snap("order-enlarged");
        game.Press(Scene.Find<ReferencePicture>()!.Owner.FindInTree<Button>()!);
        game.RunFor(1);
        game.PlayTo(StageType.SPRINKLES, Style.Sloppy);
        tour.Snap("topping-picker");
        tour.SnapIn(2, "sprinkling");
        game.PlayTo(StageType.END);
        game.RunFor(3);
        tour.Snap("one-star");
        tour.SnapPopUp<PopUpCustomerEarnings>("small-earnings");
        // Subscribed before Collect so that a transition during it is caught; the picture falls
        // due 1.5 seconds after the event.
        GameplayEvents.CameraTransition += (_, _) => tour.SnapIn(1.5, "customer-sulks");
        game.Collect();
    }
}
