/*
 * Checks what the screens show around the game: the piping hint, the words above the cake, the
 * level-up offer and the bar for the cake's price. The first three tests go through buttons and
 * gestures as a player would and wait for the result. The last sends gameplay events directly,
 * which allows exact figures for the bar.
 */
using Frostivo.Playtest;
using VLGameplay;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Ui;

using Game = Frostivo.Playtest.Game;

public class ScreenTests
{
    [Fact]
    public void ThePipingHintPlaysOnceBeforeItCanBeDismissedAndThenTheOrderShows() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToShop();
            game.PressStart();
            game.RunUntil(ControlFTUE.IsShowing);
            game.RunFor(1);
            // A press beside the hint, one second in, must not close it, and its button may be
            // neither usable nor visible yet. Only after the wait below does a press count, and it
            // also stores that the hint was seen.
            game.Press("Backdrop");
            Assert.True(ControlFTUE.IsShowing());
            Assert.False(game.CanPress("GotIt") || game.Shows("Got it!"));

            game.RunUntil(() => game.CanPress("GotIt"));
            game.Press("GotIt");
            game.RunFor(0.5);
            Assert.Equal(
                (false, true),
                (ControlFTUE.IsShowing(), Velora.GetBool(BucketGameplay.SEEN_CONTROL_FTUE, false))
            );

            Assert.Same(
                ReferenceImageManager.Instance.GetCurrentImage(),
                Scene.Find<ReferencePicture>()!.m_image.Sprite
            );
            // The second press follows the first with no pause; the picture must still end up
            // enlarged, with Shrink on offer.
            game.Press("Order");
            game.Press("Order");
            game.RunFor(1);
            Assert.True(game.Shows("Shrink"));
        });

    [Fact]
    public void TheWordsAboveTheCakeSayWhatToDoAndGoOnceTheTopIsTrimmed() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(new Launch { Level = 1 });
            game.StartLevel();
            Assert.True(game.Shows("Fill the shape"));
            game.FillTin();
            game.Bake();
            game.RunFor(0.5);
            Assert.True(game.Shows("Drag to trim the top"));

            var isTrimmed = false;
            // The handler is kept in a variable so that the same delegate can be removed again,
            // and it is attached before the drag so that the event cannot be missed.
            GameplayEvents.BasicDelegate trimmed = () => isTrimmed = true;
            GameplayEvents.SoapCuttingFinished += trimmed;
            game.Drag(new(0.5f, 0.8f), new(0.5f, 0.2f), seconds: 1.2);
            game.RunUntil(() => isTrimmed);
            GameplayEvents.SoapCuttingFinished -= trimmed;
            game.RunFor(0.3);
            // The stage is still the dough, so the words went because the cut was finished and not
            // because another stage replaced them.
            Assert.Equal(StageType.DOUGH, Game.Stage);
            Assert.False(game.Shows("Drag to trim the top"));
        });

    [Fact]
    public void ALevelUpIsOfferedAtItsExactPriceAndHoldsTheLevelBackWhileItRuns() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToShop();
            // One coin short of the price must offer nothing, and the single coin added next must
            // be enough.
            SimpleBank.Instance.AddMoney(PlayerLevelManager.Instance.LevelMax() - 1);
            game.RunFor(1);
            Assert.False(game.CanPress("Level up"));
            SimpleBank.Instance.AddMoney(1);
            game.RunFor(1);

            game.Press("Level up");
            // Start is pressed straight after the purchase, while the upgrade is pending, and must
            // not open the game. The same press works once the upgrade is over; by then the money
            // is spent and the offer gone.
            game.PressStart();
            Assert.Null(Scene.Find<GameScreen>());
            game.Await(() => !PlayerLevelManager.Instance.IsLevelUpPending, "the upgrade");
            game.Settle();
            Assert.False(game.CanPress("Level up"));
            game.PressStart();
            Assert.NotNull(Scene.Find<GameScreen>());
        });

    [Fact]
    public void ThePriceIsCappedForDoughAndBoostedOnceForEachIngredient() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(
                StageType.DOUGH,
                """{ "earningsProgress": { "barFillSpeed": 0.03, "doughPercentage": 0.4, "boostPerNewIngredient": 0.1 } }"""
            );
            var bar = Scene.Find<ProgressBar>()!;
            // A thousand presses are far more than the dough's share of the bar can take, so the
            // fill must stand exactly at the cap of 0.4.
            for (var i = 0; i < 1000; i++)
                GameplayEvents.SendFingerDown();
            game.RunFor(4);
            Assert.Equal(0.4, bar.FillPercent, 0.001);

            GameManager.Instance.SetCurrentStage(StageType.SPRINKLES);
            GameplayEvents.SendStartDrawing();
            // Cherry comes twice but counts once: two boosts of 0.1 lift 0.4 to 0.6, and the
            // expected 0.603 leaves no room for a third.
            foreach (var topping in new[] { "cherry", "pearls", "cherry" })
            {
                GameplayEvents.SendToppingChanged(userChanged: false, topping);
                GameplayEvents.SendFingerDown();
            }
            game.RunFor(4);
            Assert.Equal(0.603, bar.FillPercent, 0.001);

            GameplayEvents.SendRestartGameEvent();
            // Read without running the game on, so the restart must take effect at once. It drops
            // what the ingredients added and keeps the dough's 0.4.
            Assert.Equal(0.4, bar.FillPercent, 0.001);
        });
}
