using Frostivo.Playtest;
using Frostivo.Tests.Bakery.Game.Flow;
using static GameManager;

namespace Frostivo.Tests.Playtest;

public sealed class BakerTests
{
    // A tin pressed into the oven with one squirt of dough in its middle bakes to a small dome, whose top lies
    // nowhere near the lines that the level's guides draw.
    [Fact]
    public void OnASmallDomeTheCarefulBakerStillDecoratesEachStageAndFinishes() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze icing topping");
            game.StartLevel();
            game.Reach(Vector2.Zero);
            game.FingerDown(Display.Size / 2);
            game.RunFor(0.5);
            game.FingerUp();
            game.Bake();
            game.Cut();

            foreach (var stage in new[] { StageType.GLAZING, StageType.ICING, StageType.SPRINKLES })
            {
                Assert.Equal(stage, Game.Stage);
                Assert.True(IcingDeformerManager.Instance.HasRoomToDraw());
                game.Decorate();
                game.RunUntil(() => game.CanPress("Done"), 5, $"Done in {stage}");
                game.Done();
            }
            Assert.Equal(StageType.END, Game.Stage);
        });
}
