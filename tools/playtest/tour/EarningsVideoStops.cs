using static GameManager;

namespace Frostivo.Playtest;

/// <summary>The video that trebles a customer's pay, watched to its end on one level and skipped on the next.</summary>
sealed class EarningsVideoStops : ITourArea
{
    // With no declined offers needed, the trebling video is the one on offer.
    public Launch Launch =>
        new()
        {
            Level = 1,
            Settings = """
                {
                  "xPromoSettings": null,
                  "billionaireSettings": { "enabled": false },
                  "customerSettings": { "customerEarningsVideoRewardButton": { "ignoreDoubleTargetShowTriple": 0 } }
                }
                """,
        };

    public void Visit(Game game, Tour tour)
    {
        foreach (var isWatched in new[] { true, false })
        {
            var name = isWatched ? "watched" : "skipped";
            game.PlayTo(StageType.END);
            game.RunToPopUp<PopUpCustomerEarnings>();
            game.RunUntil(() => game.CanPress("Triple"));
            tour.Snap($"triple-offer-{name}");
            game.Press("Triple");
            game.RunUntil(() => game.ShowsSampleAdvert);
            game.RunFor(2);
            tour.Snap($"triple-video-{name}");
            if (isWatched)
                game.WatchVideo();
            else
                game.CloseAdvert();
            game.RunFor(1);
            tour.Snap($"after-video-{name}");
            if (game.CanPress("Collect"))
                game.Press("Collect");
            game.RunToShop();
            tour.Snap($"coins-after-{name}");
        }
    }
}
