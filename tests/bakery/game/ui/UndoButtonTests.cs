/*
 * Plays stages and checks when an undo counts, by reading GameManager's undo count around button
 * presses and adverts. Each test starts its own game inside Fresh.Run and disposes it at the end.
 * Where an advert should go wrong, the ad network's misbehaviour is set before Undo is pressed.
 * Game time is then run on, since the tip, the buttons and the adverts change over frames.
 */
using Frostivo.Playtest;
using Frostivo.Services.Ads;
using VLAds.UI;
using VLCore.UI;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Ui;

using Game = Frostivo.Playtest.Game;

public class UndoButtonTests
{
    static int Undos => GameManager.Instance.GetUndoCount();

    [Fact]
    public void TheFirstUndoIsFreeAndTheNextCostsAVideo() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(
                StageType.DOUGH,
                """{ "gameplaySettings": { "undoRewardPlacement": true } }"""
            );
            var undo = Scene.Find<UndoButton>()!;
            game.Pipe([
                [new(-10, 0), new(10, 0)],
            ]);
            // Undo is pressed only after Bake has become available, so the later loss of Bake
            // shows that the dough is gone.
            game.RunUntil(() => game.CanPress("Bake"));

            game.Press("Undo");
            game.RunFor(0.5);
            Assert.Equal((1, false, false), (Undos, game.CanPress("Undo"), game.CanPress("Bake")));
            game.RunFor(1);
            Assert.True(undo.m_videoIcon.IsActiveInScene);

            // The count stays at 1 while the advert shows and reaches 2 only once it has been
            // watched, so the press alone undoes nothing.
            game.Press("Undo");
            game.RunUntil(() => game.ShowsSampleAdvert);
            Assert.Equal(1, Undos);
            game.WatchVideo();
            Assert.Equal(2, Undos);
        });

    [Fact]
    public void ASlipShowsTheTipAndMakesTheFirstUndoAVideo() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.ICING, """{ "gameplaySettings": { "undoTooltip": true } }""");
            var tip = Scene.Find<UndoButton>()!.m_toolTip;
            // The good hit goes first, while the tip is still hidden, to show that only the bad
            // one opens it.
            GameplayEvents.SendJudgeTriggerHitEvent(good: true);
            Assert.False(tip.IsActive);
            GameplayEvents.SendJudgeTriggerHitEvent(good: false);
            Assert.True(tip.IsActive);
            game.RunFor(UndoButton.TOOL_TIP_TIME + 0.1);
            Assert.False(tip.IsActive);

            game.Press("Undo");
            // The count is still 0 after the advert is closed, so this press was not taken as a
            // free first undo.
            game.CloseAdvert();
            game.Settle();
            Assert.Equal(0, Undos);
        });

    [Fact]
    public void AVideoThatCameToNothingTakesTheButtonAwayUntilTheStageEnds() =>
        Fresh.Run(static () =>
        {
            // The level needs a topping as well as icing, because the test plays on into the
            // SPRINKLES stage.
            using var game = Game.Start(
                new()
                {
                    Level = Game.FirstLevelWith("icing", "topping"),
                    Settings = """
                    { "xPromoSettings": null, "billionaireSettings": { "enabled": false },
                      "gameplaySettings": { "undoTooltip": true } }
                    """,
                }
            );
            game.PlayTo(StageType.ICING);
            GameplayEvents.SendJudgeTriggerHitEvent(good: false);

            game.AdNetwork.Misbehaviour = AdMisbehaviour.FailsToShow;
            game.Press("Undo");
            game.RunToPopUp<PopUpInfo>();
            game.Press("Okay");
            game.RunFor(2);
            Assert.Equal((0, false), (Undos, game.CanPress("Undo")));

            // The network works again before the stage changes, so the advert offered in SPRINKLES
            // can be watched and bring the count to 1.
            game.AdNetwork.Misbehaviour = AdMisbehaviour.None;
            game.Decorate();
            game.Done();
            Assert.Equal(StageType.SPRINKLES, Game.Stage);
            game.PressWhenOffered("Undo");
            game.WatchVideo();
            game.Settle();
            Assert.Equal(1, Undos);
        });

    [Fact]
    public void AnAdvertThatEndsOnceTheBakeHasStartedUndoesNothing() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.DOUGH, Game.NETWORK_ADVERTS_AT_ONCE);
            game.AdNetwork.Misbehaviour = AdMisbehaviour.Silent;
            game.FillTin();
            game.Press("Undo");
            // Bake follows while the silent advert is still pending, so that its end finds the
            // dough stage already left.
            game.Press("Bake");
            game.RunToPopUp<ClearInterstitialPopUp>();
            game.PressBack();
            game.Cut();

            Assert.Equal(0, Undos);
            Assert.NotEqual(StageType.DOUGH, Game.Stage);
            game.Decorate();
        });

    [Fact]
    public void NothingIsUndoneOnceTheLevelHasEnded() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.ICING);
            var undo = Scene.Find<UndoButton>()!;
            Game.Level.toppingPrefabReferenceId = "";
            Scene.Find<PopUpPicker>()!.DoneButtonPressed();
            game.RunUntil(() => Game.Stage == StageType.END);

            // Both handlers are called directly, because the button itself can no longer be
            // pressed at this point.
            undo.OnResetPressed();
            undo.ResetAdFinished();
            game.Step();
            Assert.Equal((0, false), (Undos, game.CanPress("Undo")));
        });
}
