/*
 * Plays the cutting stage in a headless game, from dicing the risen top to the knife's sweep, the
 * time-out and the events that end the stage. Most tests go through BakeFullTin, which fills the
 * tin, bakes and waits for the knife; the others stop earlier to catch a cut that misses or a
 * piece lost halfway. Cubes looks up the pieces in the scene afresh on each call, and the finish
 * counters must be subscribed before the action they count.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using static Frostivo.Tests.Bakery.Game.Simulation.Tins;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Simulation;

using Game = Frostivo.Playtest.Game;

public sealed class CuttingTests
{
    const string SHORT_TIME_OUT = """{ "slicingSettings": { "slicingTimeout": 2 } }""";

    [Fact]
    public void TheTopIsDicedAndOneSweepClearsItAndFinishesOnce() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var finished = CountFinishes();
            BakeFullTin(game);

            var cubes = Cubes().ConvertAll(cube => cube.Owner.Get<MeshRenderer>().WorldBounds);
            Assert.InRange(cubes.Count, 70, 100);
            // The cut runs level at CakeSize.TOP, so the pieces are what rose above it and the
            // cake below is left at its full height.
            Assert.All(cubes, cube => Assert.Equal(CakeSize.TOP, cube.Min.Y, 0.01));
            Assert.All(cubes, cube => Assert.True(cube.Size is { X: < 10, Z: < 10 }));

            game.Drag(new(0.5f, 0.7f), new(0.5f, 0.3f), seconds: 0.8);
            game.RunFor(2.5);
            Assert.Empty(Cubes());
            Assert.False(game.IsKnifeOut);
            Assert.Equal(CakeSize.HEIGHT, HeightAt(0, 0));

            // Waiting far beyond the sweep gives a second finish, from a timer for example, the
            // time to show up.
            game.RunFor(20);
            Assert.Equal(1, finished());
            Assert.NotEqual(StageType.DOUGH, Game.Stage);
        });

    // Light between the pieces shows the grid as pale seams, though the top should read as one crust until it is swept.
    [Fact]
    public void TheDicedTopLiesClosedUntilThePiecesAreKnockedOff() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            BakeFullTin(game);
            game.RunFor(1);

            var pieces = Cubes().ConvertAll(cube => cube.Owner.Get<MeshRenderer>().WorldBounds);
            var gaps = pieces
                .SelectMany(piece =>
                    new[]
                    {
                        Nearest(
                            piece,
                            other => other.Min.X - piece.Max.X,
                            other => Overlaps(piece.Min.Z, piece.Max.Z, other.Min.Z, other.Max.Z)
                        ),
                        Nearest(
                            piece,
                            other => other.Min.Z - piece.Max.Z,
                            other => Overlaps(piece.Min.X, piece.Max.X, other.Min.X, other.Max.X)
                        ),
                    }.OfType<float>()
                )
                .ToList();
            // Without this count the next check would pass on an empty list of gaps.
            Assert.True(gaps.Count > pieces.Count, $"Only {gaps.Count} neighbours among {pieces.Count} pieces");
            Assert.All(gaps, gap => Assert.Equal(0, gap, 0.01));

            game.Drag(new(0.5f, 0.7f), new(0.5f, 0.3f), seconds: 0.8);
            // Half a second is short enough that knocked-off pieces are still in the scene; after
            // 2.5 seconds they are gone.
            game.RunFor(0.5);
            var loose = Cubes().FindAll(cube => !cube.Owner.Get<Body>().IsKinematic);
            Assert.NotEmpty(loose);
            Assert.All(loose, cube => Assert.True(cube.Owner.LocalScale.X < 1, "A loose piece is as wide as its slot"));

            float? Nearest(Bounds piece, Func<Bounds, float> gap, Func<Bounds, bool> faces) =>
                pieces
                    .Where(other => other != piece && faces(other) && gap(other) > -0.5f)
                    .Select(gap)
                    .Cast<float?>()
                    .Min();

            static bool Overlaps(float min, float max, float otherMin, float otherMax) =>
                Math.Min(max, otherMax) - Math.Max(min, otherMin) > 1;
        });

    [Fact]
    public void TheKnifeWaitsAtItsLimitsAndAFlickPastThemCostsNoTravel() =>
        Fresh.Run(static () =>
        {
            using var game = Start(settings: """{ "slicingSettings": { "knifeSensitivity": 300 } }""");
            BakeFullTin(game);
            var knife = Scene.Find<Knife>()!.Owner;
            var start = knife.Position;

            game.FingerDown(Display.Size * 0.5f);
            // At a sensitivity of 300, a move of 0.01 of the screen is 3 units. The first move,
            // 0.2 upwards, would carry the knife past its limit and is dropped; so is the flick
            // from 0.69 to 0.2, worth 147. Neither is owed afterwards: the next 0.01 moves the
            // knife by 3 again, to -6.
            foreach (var (height, travel) in new[] { (0.7f, 0), (0.69f, -3), (0.2f, -3), (0.19f, -6) })
            {
                game.MoveFinger(Display.Size * new Vector2(0.5f, height));
                Assert.Equal(travel, knife.Position.Z - start.Z, 0.01);
            }
        });

    [Fact]
    public void TheTimeOutWaitsForTheHintAndFinishesOnce() =>
        Fresh.Run(static () =>
        {
            using var game = Start(settings: SHORT_TIME_OUT, showsHints: true);
            var finished = CountFinishes();
            BakeFullTin(game);
            game.RunFor(10);
            // The time-out is 2 seconds, yet nothing ends in 10 while the hint is open.
            Assert.Equal(0, finished());

            Scene.Find<ControlFTUE>()!.OnConinuePressed();
            // The clock starts when the hint closes: the pieces are there at 1.8 seconds and gone
            // at 2.2.
            game.RunFor(1.8);
            Assert.NotEmpty(Cubes());
            game.RunFor(0.4);
            Assert.Empty(Cubes());
            game.RunFor(10);
            Assert.Equal(1, finished());
        });

    [Fact]
    public void ACutThatMissesLeavesNothingBehindNotEvenTheLastLevelsCake() =>
        Fresh.Run(static () =>
        {
            using var game = Start(settings: SHORT_TIME_OUT);
            // A whole level is played first so that there is an earlier cake which the slicer
            // could wrongly hold on to. The counters are subscribed after it and see just the
            // second level.
            game.PlayLevel();
            game.StartLevel();
            // The first level has already shown the hint, so its flag is cleared to make it appear
            // again.
            Velora.SetBool("seen_cutting_ftue", false);
            var (finished, diced) = (CountFinishes(), Count(listener => GameplayEvents.SlicingFinished += listener));
            var (surface, slicer) = (Cake.MeshObject(), Cake.Owner.Get<CubeSlicer>());

            // The hint comes and is closed after the miss; a time-out started by that would destroy the uncut cake.
            GameManager.Instance.PressedContinue();
            game.RunFor(15);
            // With no dough piped, nothing reaches the cut: the stage still finishes once, but no
            // slicing is reported, and the cake's own mesh object survives.
            Assert.Equal((1, 0, false), (finished(), diced(), slicer.IsSlicing()));
            Assert.Null(slicer.GetMeshFilter());
            Assert.Same(surface, Cake.MeshObject());
            Assert.True(surface.IsAlive());
            Assert.NotEqual(StageType.DOUGH, Game.Stage);
        });

    [Fact]
    public void APieceDestroyedWhileDicingIsNotCut() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Flood();
            GameManager.Instance.PressedContinue();
            // At four pieces the dicing is still under way. The piece that reaches furthest right
            // is the one from which the whole right half would be cut, so once it is gone no later
            // piece may reach x = 0.
            game.RunUntil(() => Cubes().Count == 4);
            Cubes().MaxBy(cube => cube.Owner.Get<MeshRenderer>().WorldBounds.Max.X)!.Owner.DestroyNow();

            game.RunUntil(() => game.IsKnifeOut);
            Assert.All(Cubes(), cube => Assert.True(cube.Owner.Get<MeshRenderer>().WorldBounds.Max.X < 0));
            // The stage must still be playable to its end with half of the top missing.
            game.Cut();
        });

    static List<CakeCube> Cubes() => Scene.FindAll<CakeCube>();

    static Func<int> CountFinishes() => Count(listener => GameplayEvents.SoapCuttingFinished += listener);

    static void BakeFullTin(Game game)
    {
        Flood();
        GameManager.Instance.PressedContinue();
        // The knife coming out marks the end of both bake and dicing, so callers can rely on
        // finished pieces.
        game.RunUntil(() => game.IsKnifeOut);
        game.RunFor(0.5);
    }
}
