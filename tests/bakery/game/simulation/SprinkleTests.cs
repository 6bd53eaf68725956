/*
 * Checks the rate at which the shaker drops sprinkles, the height at which they come to rest, and
 * which of them are removed when the stage is done.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Tests.Bakery.Game.Flow;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Simulation;

public sealed class SprinkleTests
{
    [Fact]
    public void SprinklesFallAtTheirRateRestOnWhatIsBelowAndOnlyThoseOnTheCakeStay() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze topping");
            game.PlayTo(StageType.SPRINKLES);
            var shaker = SprinkleController.Instance;
            var sprinkles = shaker.Owner.Children;
            shaker.SetSprinkleRates(50, 50);
            game.FingerDown(Display.Size / 2);
            game.RunUntil(() => sprinkles.Count > 0);
            // Counting starts once the first sprinkle exists, which leaves the delay before the
            // flow out of the rate. Three seconds at 50 a second make 150, with a few either way
            // for the frames at both ends.
            var before = sprinkles.Count;
            game.RunFor(3);
            game.FingerUp();
            Assert.InRange(sprinkles.Count - before, 149, 152);

            // The stray joins the shaker's children like any other sprinkle but lands beside the
            // cake, at height 0. It is included in the count, so Done must leave exactly one
            // fewer.
            var stray = shaker.m_sprinklePrefabs[0].Instantiate(new(70, 30, 0), Quaternion.Identity, shaker.Owner);
            game.RunFor(1);
            Assert.Equal(0, stray.Owner.Position.Y, 0.01f);
            var count = sprinkles.Count;
            game.Done();
            game.Step();

            Assert.Equal((false, count - 1), (stray.IsAlive(), sprinkles.Count));
            foreach (var sprinkle in sprinkles)
            {
                var glaze = TerrainDough.Instance.IcingHeightAtPos(sprinkle.Position);
                Assert.True(glaze > CakeSize.TOP);
                Assert.Equal(glaze, sprinkle.Position.Y, 0.01f);
            }
        });
}
