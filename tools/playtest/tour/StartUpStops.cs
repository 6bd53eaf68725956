using VLGDPR.UI;

namespace Frostivo.Playtest;

/// <summary>The splash, and the question that a new player in the consent region is asked.</summary>
sealed class StartUpStops : ITourArea
{
    public Launch Launch => new() { Device = new() { Country = "DE" } };

    public void Visit(Game game, Tour tour)
    {
        tour.SnapIn(0.8, "splash");
        tour.SnapPopUp<PopUpGDPR>("consent");
    }
}
