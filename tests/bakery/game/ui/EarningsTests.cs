/*
 * Checks what the earnings pop-ups pay, how often they call back, and what happens when the video
 * behind Double or Triple is skipped, late or impossible. Each test starts a game at the dough
 * station and opens a pop-up for a customer or the shop. It then presses buttons and compares the
 * coins, mostly together with the number of callbacks. A cake worth 100 pays a plain 200 here,
 * whether it earned one, two or three stars.
 */
using Frostivo.Playtest;
using Frostivo.Services.Ads;
using VLCore.UI;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Ui;

using Game = Frostivo.Playtest.Game;

public class EarningsTests
{
    /// <summary>
    /// Collect is held back while Double or Triple is there at once, so a test can press the offer
    /// first. The progress rewards are switched off.
    /// </summary>
    const string SETTINGS = """
        {
          "gameplaySettings": { "progressRewardSettings": { "isEnabled": false } },
          "customerSettings": { "customerEarningsVideoRewardButton": {
            "earningsType": "customer", "ignoreDoubleTargetShowTriple": 2, "resetDoubleIgnoreCount": false,
            "collectButtonDelayTime": 1999, "doubleTripleButtonDelayTime": 0 } }
        }
        """;

    /// <summary>
    /// The stored count of offers passed over, kept under the same "customer" key as the
    /// earningsType in the settings. It decides between Double and Triple, so it has to be set
    /// before the pop-up opens.
    /// </summary>
    static int Ignored
    {
        get => Velora.GetInt(BucketGameplaySubmodule.DOUBLE_BUTTON_IGNORE_COUNT, 0, "customer");
        set => Velora.SetInt(BucketGameplaySubmodule.DOUBLE_BUTTON_IGNORE_COUNT, value, "customer");
    }

    /// <summary>
    /// The target is 2, so a count of 1 brings Double and a count of 2 brings Triple. Collect
    /// raises the count from 1 to 2, Double leaves it at 1, and Triple brings it from 2 down to 1.
    /// </summary>
    [Theory]
    [InlineData("Collect", 1, "200 coins, ignored 2")]
    [InlineData("Double", 1, "400 coins, ignored 1")]
    [InlineData("Triple", 2, "600 coins, ignored 1")]
    public void EachButtonPaysItsMultipleAndKeepsCount(string name, int ignoredBefore, string outcome) =>
        Fresh.Run(
            name,
            ignoredBefore,
            outcome,
            static (button, ignored, expected) =>
            {
                using var game = Stations.At(StageType.DOUGH, SETTINGS);
                Ignored = ignored;
                var closings = Open(game, stars: 3);
                Assert.NotEqual(game.CanPress("Double"), game.CanPress("Triple"));
                Assert.False(game.CanPress("Collect"));
                game.RunFor(0.7);

                game.Press(button);
                // Whichever button is pressed, the plain 200 is paid at once. The rest of a double
                // or triple sum must have arrived by the time the pop-up has closed.
                Assert.Equal(200, Game.Coins);
                game.RunUntil(() => !PopUpBase.IsTherePopupActive());
                Assert.Equal((expected, 1), ($"{Game.Coins} coins, ignored {Ignored}", closings()));
            }
        );

    [Theory]
    [InlineData("skipped")]
    [InlineData("unanswered")]
    [InlineData("offline")]
    public void CollectStillEndsItAfterAVideoThatCameToNothing(string fate) =>
        Fresh.Run(
            fate,
            static video =>
            {
                using var game = Stations.At(StageType.DOUGH, SETTINGS, offline: video == "offline");
                var closings = Open(game, stars: 2);
                game.RunFor(1);
                var buttons = Scene.Find<VideoEarningsButtons>()!;
                game.Press("Double");
                // The unanswered video has no branch: nothing is done about the advert, and the
                // test goes straight on to Collect.
                if (video == "skipped")
                {
                    game.CloseAdvert();
                    game.RunUntil(() => game.CanPress("Collect"));
                }
                else if (video == "offline")
                {
                    game.RunToPopUp<PopUpInfo>();
                    // Offline, the press on Double is refused and pays nothing, so the 200 at the
                    // end can only come from Collect. In the other two cases the 200 came with the
                    // press, and Collect must add nothing.
                    Assert.Equal(0, Game.Coins);
                    game.Press("Okay");
                }

                // The press paid the plain sum unless it was refused, so only then may the button still offer it.
                var promise = video == "offline" ? "Collect 200" : Velora.GetLocalisedText("Generic.Continue");
                Assert.Equal(promise, buttons.m_collectButton.m_text!.Text);
                // The handler is called directly, so this does not depend on whether the button
                // can be pressed at this moment.
                buttons.OnCollectPressed();
                game.RunUntil(() => closings() > 0, 2);
                // Ten more seconds give a late answer from the video time to arrive; a second
                // payment or a second callback would then show in the result.
                game.RunFor(10);
                Assert.Equal((200, 1), (Game.Coins, closings()));
            }
        );

    [Theory]
    [InlineData(AdMisbehaviour.None)]
    [InlineData(AdMisbehaviour.RewardsLate)]
    public void AnEagerCollectDoesNotForfeitAWatchedVideo(AdMisbehaviour network) =>
        Fresh.Run(
            network,
            static network =>
            {
                using var game = Stations.At(StageType.DOUGH, SETTINGS);
                game.AdNetwork.Misbehaviour = network;
                var closings = Open(game, stars: 3);
                game.RunFor(2);
                // The button is looked up before the video, so the loop below can tell from this
                // reference when it has gone.
                var collect = Scene.Find<VideoEarningsButtons>()!.m_collectButton.m_button;
                game.Press("Double");
                // Both waits are needed: the advert is not up at once after the press, so waiting
                // only for its absence could end before it had begun.
                game.RunUntil(() => game.ShowsSampleAdvert);
                game.RunUntil(() => !game.ShowsSampleAdvert);

                // Collect is pressed over and over from the moment the advert has gone, at most 30
                // times and only while the button lives. The doubled 400 must be paid even if the
                // reward arrives after these presses.
                for (var presses = 0; presses < 30 && collect.IsRunning; presses++)
                    game.Press(collect);
                game.RunUntil(() => closings() > 0);

                Assert.Equal(400, Game.Coins);
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackLeavesThePayWaiting(bool forTheShop) =>
        Fresh.Run(
            forTheShop,
            static isShop =>
            {
                using var game = Stations.At(StageType.DOUGH, SETTINGS);
                var closings = Open(game, stars: 1, isShop);
                // Back must not close the pop-up for nothing: it withdraws the offer of a video,
                // but the 200 stay there to be collected.
                game.PressBack();
                game.RunFor(2);
                Assert.False(game.CanPress("Double"));
                game.Press("Collect");
                game.RunUntil(() => closings() > 0);
                Assert.Equal(200, Game.Coins);
            }
        );

    [Fact]
    public void TheSumsOnTheButtonsAreGroupedAsTheCounterIs() =>
        Fresh.Run(static () =>
            Culture.Run(
                "de-DE",
                static () =>
                {
                    using var game = Stations.At(StageType.DOUGH, SETTINGS);
                    PopUpBase
                        .ShowPopup<PopUpCustomerEarnings>(PopUpCustomerEarnings.PREFAB_NAME)!
                        .Config(() => { }, 1234567, null, 3);
                    game.RunFor(2.5);
                    var buttons = Scene.Find<VideoEarningsButtons>()!;
                    var (collect, offer) = (buttons.m_collectButton, buttons.m_doubleButton);
                    if (!offer.m_visual.IsActive)
                        offer = buttons.m_tripleButton;
                    // The texts are read before the press, as pressing can change what a button
                    // says. The offer shows the plain sum followed by its factor, not the
                    // multiplied sum.
                    var texts = (collect.m_text!.Text, offer.m_text!.Text);
                    game.Press("Collect");

                    var sum = "Collect" + Money.Text(Game.Coins);
                    // German groups thousands with a point. Without this check the comparison
                    // below would also pass if neither the buttons nor the counter grouped at all.
                    Assert.Contains(".", sum);
                    Assert.Equal((sum, sum + (offer == buttons.m_doubleButton ? " x2" : " x3")), texts);

                    var dial = new SceneObject()
                        .Spawn()
                        .Add(new DebugValueUI { m_text = new SceneObject().Spawn().Add(new Label()) });
                    dial.SetValue(1234.5f);
                    Assert.Equal("1.234,5", dial.m_text.Text);
                }
            )
        );

    /// <summary>Opens a pop-up for a cake worth 100; the result tells how often it has called back.</summary>
    static Func<int> Open(Game game, int stars, bool isShop = false)
    {
        var closings = 0;
        // The two Config methods take the stars in different places, third for the shop and fourth
        // for a customer, with null in the other. The returned function reads the shared counter,
        // so it also reports callbacks that come later.
        if (isShop)
            PopUpBase
                .ShowPopup<PopUpShopEarnings>(PopUpShopEarnings.PREFAB_NAME)!
                .Config(() => closings++, 100, stars, null);
        else
            PopUpBase
                .ShowPopup<PopUpCustomerEarnings>(PopUpCustomerEarnings.PREFAB_NAME)!
                .Config(() => closings++, 100, null, stars);
        game.RunFor(0.5);
        return () => closings;
    }
}
