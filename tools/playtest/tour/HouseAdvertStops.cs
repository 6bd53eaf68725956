/*
 * Shows up to three house adverts from the main scene, a picture, a staged video and a playable,
 * and works each through to its end with pictures on the way. Show gives null for a creative that
 * is not among the showable ones, and its visit is then passed over. Each visit ends its advert
 * before the next is shown.
 */
using Frostivo.Content;

namespace Frostivo.Playtest;

/// <summary>Each kind of house advert that this machine can show, played by the real programs.</summary>
sealed class HouseAdvertStops : ITourArea
{
    static readonly Vector2 s_pageCloseButton = new(494, 914);
    static readonly Vector2 s_middleBubble = new(270, 430);

    public Launch Launch => new() { RealMedia = true };

    /// <summary>
    /// Null while there is no web view; with several, the last one found counts.
    /// </summary>
    static Texture? Page => Scene.FindAll<WebView>().LastOrDefault()?.Owner.Get<Image>().Texture;

    public void Visit(Game game, Tour tour)
    {
        game.RunToMainScene();
        if (Show("picture-rv") is not null)
            VisitPicture();
        if (Show("staged-rv") is not null)
            VisitVideo();
        if (Show("playable-int") is { } reports)
            VisitPlayable(reports);

        // The list returned goes on filling while the advert plays, which is why VisitPlayable can
        // wait for "finished" to turn up in it.
        List<string>? Show(string id) =>
            SampleCreatives.Showable.FirstOrDefault(creative => creative.Id == id) is { } shown
                ? game.ShowHouseAdvert(shown.ToJson(), shown.Game.StoreUrl)
                : null;

        void VisitPicture()
        {
            game.RunFor(1.5);
            game.Press("AdInfo");
            tour.Snap("picture");
            game.Press("GetGame");
            // With no browser there is no store page to wait for or to close, so the visit goes
            // straight on to the advert's own Close.
            if (Host.Port<IBrowser>().IsAvailable)
            {
                tour.Snap("store-loading");
                game.AwaitMedia(() => Page is not null && game.CanPress("CloseStore"));
                game.Step(2);
                tour.Snap("store");
                game.Press("CloseStore");
            }
            game.RunUntil(() => game.CanPress("Close"));
            game.Press("Close");
        }

        void VisitVideo()
        {
            var player = Scene.Find<VideoPlayer>()!;
            game.AwaitMedia(() => player.IsPrepared);
            game.RunUntil(() => game.CanPress("SkipAd"));
            game.AwaitMedia(() => player.Frame > 150);
            tour.Snap("video");
            game.Press("SkipAd");
            game.Step(2);
            tour.Snap("end-card");
            game.Press("Close");
        }

        void VisitPlayable(List<string> reports)
        {
            AwaitPictures(20);
            game.Step(5);
            tour.Snap("playable");
            game.Click(s_middleBubble);
            AwaitPictures(8);
            tour.Snap("playable-popped");
            game.Click(s_pageCloseButton);
            game.AwaitMedia(() => reports.Contains("finished"));
        }

        void AwaitPictures(int count)
        {
            // Counts on from the present version, so that pictures already drawn do not satisfy
            // the wait: at version 30, a count of 8 waits for 38. While there is no page the
            // comparison with null is false, and the wait goes on.
            var wanted = (Page?.Version ?? 0) + count;
            game.AwaitMedia(() => Page?.Version >= wanted);
        }
    }
}
