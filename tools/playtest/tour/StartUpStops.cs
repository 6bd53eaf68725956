using VLGDPR.UI;

namespace Frostivo.Playtest;

/// <summary>From the splash to the shop, for a new player who is asked for consent.</summary>
sealed class StartUpStops : ITourArea
{
    public Launch Launch => new() { Device = new() { Country = "DE" } };

    public void Visit(Game game, Tour tour)
    {
        tour.SnapIn(0.8, "splash");
        tour.SnapPopUp<PopUpGDPR>("consent");
        game.Press("NoThanks");
        game.RunFor(1);
        tour.Snap("consent-declined");
    }
}
