/*
 * Plays whole games through simulated touches and checks when the nozzle and the sprinkle shaker
 * move, pour and stop. Each test passes Fresh.Run a static lambda; such a lambda can capture
 * nothing, so a theory's arguments travel through Fresh.Run as parameters. Inside it, a game is
 * started with a chosen order, brought to a stage and stepped frame by frame before the nozzle or
 * shaker is read. A press lasts from FingerDown to FingerUp, across stages and adverts, so the
 * order of those calls is part of what is tested.
 */
using Frostivo.Playtest;
using Frostivo.Tests.Bakery.Game.Flow;
using VLAds.Ads;
using VLCore.UI;
using static CameraController;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Simulation;

using Game = Frostivo.Playtest.Game;

public sealed class NozzleTests
{
    [Fact]
    public void ItFollowsTheFingerWithinItsAccelerationItsSpeedAndTheWorktop() =>
        Fresh.Run(static () =>
        {
            const string SLUGGISH = """
                { "nozzleSettings": { "nozzleSensitivity": 108, "nozzleAcceleration": 900, "nozzleSpeed": 75 } }
                """;
            using var game = Orders.Start("", new() { Settings = SLUGGISH });
            game.StartLevel();
            game.FingerDown(Display.Size / 2);

            // Five pixels are a unit; a step may differ from the last by one unit, and be 2.5 at most.
            (float Pixels, float Step)[] frames = [(2, 0.4f), (25, 1.4f), (25, 2.4f), (25, 2.5f), (0, 1.5f), (5, 1)];
            // The second frame asks for 25 / 5 = 5 units but may only rise from 0.4 to 1.4. A
            // finger at rest still leaves a step of 2.5 - 1 = 1.5, as braking is limited too. The
            // last frame moves by its own 5 / 5 = 1 unit, so distance lost to the limits is not
            // made up later.
            foreach (var (pixels, step) in frames)
            {
                var before = game.Nozzle.Position();
                game.MoveFinger(Pointer.Position + new Vector2(0, pixels));
                Assert.Equal(step, game.Nozzle.Position().Z - before.Z, 0.001f);
            }

            // Each frame asks for 4 units on both axes, more than the 2.5 allowed, and the finger
            // goes on pushing after the nozzle has stopped. The position reached is therefore the
            // corner of the worktop and not the end of the movement.
            for (var frame = 0; frame < 80; frame++)
                game.MoveFinger(Pointer.Position + new Vector2(-20, 20));
            Assert.Equal(new Vector2(-50, 75), game.Nozzle.Position().XZ());
        });

    [Fact]
    public void TheTipKeepsPaceWithAQuickMouseAndStandsStillWhenTimeDoes() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("icing");
            game.PlayTo(StageType.ICING);
            game.FingerDown(Display.Size / 2);
            // Progress is measured in screen pixels at the tip, where the dough leaves, because
            // that is what has to keep up with the finger. The three moves add up to 120 pixels,
            // and the tip must cover 105 to 140 of them.
            var start = OnScreen();
            for (var frame = 0; frame < 3; frame++)
                game.MoveFinger(Pointer.Position + new Vector2(40, 0));
            game.RunFor(0.1);
            Assert.InRange(OnScreen() - start, 105, 140);

            var place = game.Nozzle.Position();
            // The finger stays down and moves 40 pixels while time is stopped. Two steps at normal
            // speed follow, so a movement that was stored up during the stop and applied
            // afterwards would show as well.
            Time.Scale = 0;
            game.Step();
            game.MoveFinger(Pointer.Position - new Vector2(40, 0));
            Time.Scale = 1;
            game.Step(2);
            Assert.Equal(place, game.Nozzle.Position());

            float OnScreen() => Camera.Main!.WorldToScreen(game.Nozzle.GetDoughSpawnPoint()).X;
        });

    [Fact]
    public void ItWarmsUpThenPipesUntilTheDoughRunsOut() =>
        Fresh.Run(static () =>
        {
            const string RATIONED = """{ "gameplaySettings": { "displayDoughBar": true, "warmUpTime": 490 } }""";
            using var game = Orders.Start("", new() { Settings = RATIONED });
            game.StartLevel();
            // The limit belongs to the level being played, so it is set once the level has started
            // and before the first press uses any dough.
            Game.Level.doughTimeLimitMs = 2999;
            var (firstMoves, outOfDough) = (0, 0);
            GameplayEvents.FirstTimeMovedThisStage += () => firstMoves++;
            GameplayEvents.OutOfDough += () => outOfDough++;

            game.FingerDown(Display.Size / 2);
            game.Step(13);
            Assert.False(game.Nozzle.IsDrawing);
            game.Step(30);
            Assert.Equal(0.5f, game.Nozzle.DrawingPercentageRemaining(), 0.001f);

            // The second press comes with half the dough left and is held until after it has run
            // out. Both counters must still read 1: a new press is no second first move, and
            // holding on with an empty bag does not raise OutOfDough again.
            game.FingerUp();
            game.FingerDown(Display.Size / 2);
            game.RunFor(3);
            Assert.Equal((false, 1, 1), (game.Nozzle.IsDrawing, firstMoves, outOfDough));
            Assert.True(Scene.Find<DoughGauge>()!.m_emptyText.Owner.IsActive);
            Assert.False(game.Nozzle.m_reticule.m_ring.Owner.IsActive);
        });

    // The tap on the start screen, or a sweep of the knife held past the end of the cut, is still down as the stage
    // comes into play; it must neither pour nor steer until it is lifted, and the next press must. An interstitial that
    // starts on the way in and fails to show hides the finger for a while, which is no lift.
    [Theory]
    [InlineData(StageType.DOUGH)]
    [InlineData(StageType.GLAZING)]
    [InlineData(StageType.GLAZING, true)]
    public void APressCarriedIntoAStageDoesNothingThereUntilItIsLifted(StageType stage, bool advertFails = false) =>
        Fresh.Run(
            stage,
            advertFails,
            static (stage, advertFails) =>
            {
                using var game = Orders.Start("glaze");
                Velora.SetBool("seen_control_ftue", true);
                Velora.SetBool("seen_cutting_ftue", true);
                var isAtStation = false;
                // The flag is never cleared, so the end of any camera move from here on sets it
                // for good. The wait below therefore tests the stage as well.
                GameplayEvents.CameraTransition += (_, point) => isAtStation |= point == CameraTransitionPoint.ENDED;
                if (stage == StageType.DOUGH)
                {
                    game.RunToShop();
                    game.FingerDown(Display.Size * new Vector2(0.5f, 0.15f));
                }
                else
                {
                    game.StartLevel();
                    game.FillTin();
                    game.Bake();
                    game.FingerDown(Display.Size * new Vector2(0.5f, 0.6f));
                    // The sweep takes the finger from 0.6 to 0.6 - 36 / 72 = 0.1 of the screen's
                    // height and leaves it down. This is the press that is carried into the
                    // glazing.
                    for (var frame = 1; frame <= 36; frame++)
                        game.MoveFinger(Display.Size * new Vector2(0.5f, 0.6f - frame / 72f));
                }
                game.RunUntil(() => isAtStation && Game.Stage == stage);
                if (advertFails)
                {
                    AdEvents.SendAdStartedShowEvent();
                    game.Step(3);
                    AdEvents.SendAdFailedShowEvent();
                }

                var (place, flowed) = (game.Nozzle.Position(), false);
                // The finger swings 6 pixels a frame, 15 frames each way, and climbs 2 pixels a
                // frame, 180 in all, so a nozzle that steered would end elsewhere. The flow is
                // gathered over all frames, since a short spurt could be over by the last one.
                for (var frame = 0; frame < 90; frame++)
                {
                    game.MoveFinger(Pointer.Position + new Vector2(frame % 30 < 15 ? 6 : -6, 2));
                    flowed |= game.Nozzle.IsDrawing;
                }
                Assert.Equal((false, place), (flowed, game.Nozzle.Position()));
                Assert.Empty(IcingDeformerManager.Instance.Deformers);

                // Only the lift ends the carried press. The new one gets up to three seconds,
                // which leaves room for the warm-up before the flow.
                game.FingerUp();
                game.FingerDown(Display.Size / 2);
                game.RunUntil(() => game.Nozzle.IsDrawing, seconds: 3);
            }
        );

    [Fact]
    public void NoInterruptionStartsTheFlowWhereThereIsNothingToPipe() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("topping");
            game.RunToShop();
            AssertStaysDry();

            game.StartLevel();
            game.FillTin();
            game.PressWhenOffered("Bake");
            AssertStaysDry();
            game.RunUntil(() => game.IsKnifeOut);
            AssertStaysDry();

            game.Cut();
            game.PlayTo(StageType.END);
            AssertStaysDry();

            // Puts the game through a pop-up, an advert that is shown and then fails, and a pause,
            // each of them ended before the press, so that whatever they restore on ending has
            // been restored. The finger is lifted at the end because the next call needs a fresh
            // press. The message names the stage, as four calls share these assertions.
            void AssertStaysDry()
            {
                Velora.ShowPopUpInfo(null);
                game.RunToPopUp<PopUpInfo>();
                game.Press("Okay");
                game.RunUntil(() => Scene.Find<PopUpInfo>() is null);
                AdEvents.SendAdShownEvent("test");
                game.Pause();
                game.Resume();
                AdEvents.SendAdFailedShowEvent();
                game.Step(2);
                // Just off the screen, where the press starts nothing else.
                game.FingerDown(new Vector2(-5, -5));
                game.RunFor(0.7);
                Assert.False(game.Nozzle.IsDrawing, $"Something flows at {Game.Stage}.");
                Assert.False(SprinkleController.Instance.m_sprinkling);
                game.FingerUp();
            }
        });

    [Fact]
    public void TheShakerStopsWhenAnAdvertStartsAndAtTheCakesEdge() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("topping");
            game.PlayTo(StageType.SPRINKLES);
            var shaker = SprinkleController.Instance;
            game.FingerDown(Display.Size / 2);
            game.RunUntil(() => shaker.m_sprinkling);

            // The finger stays down from here to the end. The shaker must stop within one step of
            // the advert's start and resume after its failure without a new press, because this
            // press began within the stage.
            AdEvents.SendAdStartedShowEvent();
            game.Step();
            Assert.False(shaker.m_sprinkling);
            AdEvents.SendAdFailedShowEvent();
            game.RunUntil(() => shaker.m_sprinkling);

            // Twenty moves of 15 pixels carry the finger 300 pixels up, past the cake's edge, and
            // the next twenty bring it back. The same press has to start the sprinkles again.
            for (var frame = 0; frame < 20; frame++)
                game.MoveFinger(Pointer.Position + new Vector2(0, 15));
            Assert.False(shaker.m_sprinkling);
            for (var frame = 0; frame < 20; frame++)
                game.MoveFinger(Pointer.Position - new Vector2(0, 15));
            Assert.True(shaker.m_sprinkling);
        });

    [Fact]
    public void ACakeWithNoFlatTopStillOffersDone() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze icing topping");
            game.StartLevel();
            game.FillTin();
            // Undo takes the filling out again, and a single stamp of size 1 at the centre
            // replaces it, which leaves a cake with next to no top.
            game.Undo();
            TerrainDough.Instance.DrawOnTerrain(Vector3.Zero, 1);
            GameManager.Instance.PressedContinue();
            game.Await(() => Game.Stage == StageType.GLAZING, "the glazing");

            // One Done for each of the glaze, the icing and the topping ordered; a stage that
            // withheld its button would keep the game from reaching the end.
            game.Done();
            game.Done();
            game.Done();
            Assert.Equal(StageType.END, Game.Stage);
        });

    [Fact]
    public void TheBagIsBackAfterACakeThatWasOnlyGlazed() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze");
            // The second level has to follow in the same game, because the first one ends with the
            // glaze and its jug. Both objects are checked, so a bag that returns beside a jug
            // still on show fails too.
            game.PlayLevel();
            game.StartLevel();
            Assert.Equal((true, false), (game.Nozzle.m_doughNozzle.IsActiveInScene, game.Nozzle.m_jug.IsActiveInScene));
        });
}
