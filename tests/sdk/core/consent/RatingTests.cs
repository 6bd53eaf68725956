using Frostivo.Playtest;
using VLCore;
using VLCore.SaveData;
using VLCore.UI;
using VLRating.UI;

namespace Frostivo.Tests.Sdk.Core.Consent;

public class RatingTests
{
    static bool IsAsking => Scene.Find<RatePopUp>() is not null;

    [Fact]
    public void TheOfferComesOnceAfterEnoughPlays() =>
        Fresh.Run(static () =>
        {
            using var game = Start("""{"ratingsSettings": {"enabled": true, "showAfterXGames": 2}}""");
            Assert.False(PlayAndOffer());
            Assert.True(PlayAndOffer());

            game.RunToPopUp<RatePopUp>();
            game.Press("Close");
            game.RunUntil(() => !IsAsking);
            Assert.False(PlayAndOffer());
        });

    [Fact]
    public void TheStoresOwnFlowReplacesTheStarsButNotAfterAnUpdate() =>
        Fresh.Run(static () =>
        {
            using var game = Start("""{"ratingsSettings": {"enabled": true, "native": true, "showAfterXGames": 0}}""");
            Assert.False(LaunchesWhenInstalledAs("0.9.0.0"));
            Assert.True(LaunchesWhenInstalledAs(VLCore.Utils.Application.GetApplicationVersion()));

            bool LaunchesWhenInstalledAs(string version)
            {
                Hubrix.Core.SetString(BucketUseStats.ORIGINAL_INSTALL_VERSION, version);
                Assert.False(PlayAndOffer());
                game.Step(3);
                return game.HasLogged("Store review: launched");
            }
        });

    [Fact]
    public void ALowRatingLeadsToAFeedbackMailOnceThereIsAConnection() =>
        Fresh.Run(static () =>
        {
            using var game = OpenStars();
            game.Press("Star3");
            game.RunFor(1);
            Assert.False(game.CanPress("Confirm"));
            game.RunFor(0.6);

            game.Backend.IsReachable = false;
            game.Press("Confirm");
            game.RunToPopUp<PopUpInfo>();
            game.Press("Okay");
            game.Backend.IsReachable = true;
            game.RunUntil(() => game.CanPress("Confirm"));
            game.Press("Confirm");
            game.RunUntil(() => !IsAsking);

            var mail = Assert.Single(game.OpenedLinks).OriginalString;
            Assert.StartsWith("mailto:feedback@example.com?subject=My%20thoughts%20on%20Frostivo&body=", mail);
            Assert.Contains(Hubrix.Server.GetPlayerID()!, mail);
        });

    [Theory]
    [InlineData("https://store.example.com/", true, 1)]
    [InlineData("https://store.example.com/", false, 1)]
    [InlineData("file:///etc/passwd", false, 0)]
    public void AHighRatingIsFinalAndClosesWhetherOrNotAStoreTakesTheFocus(string link, bool losesFocus, int opened) =>
        Fresh.Run(
            link,
            losesFocus,
            opened,
            static (link, losesFocus, opened) =>
            {
                using var game = OpenStars(link);
                var popUp = Scene.Find<RatePopUp>()!;
                game.Press("Star2");
                game.Press("Star4");
                game.Press("Star1");
                game.RunFor(2);
                Assert.True(game.Shows("Rate us"));
                Assert.Equal(
                    4,
                    popUp.m_stars.Count(star => star.Owner.Get<Animator>().GetState(0).Name == RatePopUp.ANIM_FILLEDIN)
                );

                game.Press("Confirm");
                if (losesFocus)
                {
                    game.Pause();
                    Assert.True(popUp.IsClosing);
                    game.Resume();
                }
                game.RunUntil(() => !IsAsking, seconds: 3);

                Assert.Equal(opened, game.OpenedLinks.Count);
            }
        );

    static Game Start(string settings)
    {
        var game = Game.Start(new() { Settings = settings });
        game.RunToMainScene();
        return game;
    }

    static Game OpenStars(string storeLink = "")
    {
        var game = Start(
            $$"""{"ratingsSettings": {"enabled": true, "showAfterXGames": 0}, "links": {"appstoreAndroidURL": "{{storeLink}}"} }"""
        );
        PlayAndOffer();
        game.RunToPopUp<RatePopUp>();
        return game;
    }

    static bool PlayAndOffer()
    {
        Hubrix.Core.GetUseStats()!.RecordANewPlay();
        Hubrix.Rating.TryShowRatingPopUp();
        return IsAsking;
    }
}
