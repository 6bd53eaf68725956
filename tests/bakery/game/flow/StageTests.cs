/*
 * Plays levels with chosen ingredients and checks their stages, from the dough to the finished
 * cake, along with the undo, the camera and the order's picture. Orders fixes what the customer
 * wants, and the recorded "game_over_stats" show how each stage ended. JudgingSystemManager's hits
 * and the final stars show what an undo took back. The last test plays on through settings that
 * are null, empty or zero.
 */
using Frostivo.Playtest;
using VLGameplay;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

public sealed class StageTests
{
    /// <summary>
    /// The dough comes first even without any ingredient, and each ingredient adds its own stage in
    /// the fixed order glazing, icing, sprinkles.
    /// </summary>
    [Theory]
    [InlineData("", "dough")]
    [InlineData("icing", "dough icing")]
    [InlineData("glaze topping", "dough glazing sprinkles")]
    [InlineData("glaze icing topping", "dough glazing icing sprinkles")]
    public void ALevelHasTheStagesOfItsIngredientsAndReportsEach(string ingredients, string stages) =>
        Fresh.Run(
            ingredients,
            stages,
            static (ingredients, stages) =>
            {
                using var game = Orders.Start(ingredients);
                var records = Booted.WatchRecords();
                var result = game.PlayLevel();

                var reported = records.Named("game_over_stats").ToList();
                Assert.Equal(stages.Split(' '), reported.Fields("game_stage_id"));
                Assert.All(
                    reported.Fields("game_level_value", "game_stage_outcome", "game_stage_env_object_id"),
                    fields => Assert.Equal("0 success customer", fields)
                );
                Assert.Equal(3, result.Stars);
                // PlayLevel returns with the next level already set out, so the stage is the dough
                // again and the number has gone from 0 to 1.
                Assert.Equal((1, StageType.DOUGH), (GameProgressManager.CurrentLevel, Game.Stage));
            }
        );

    [Theory]
    [InlineData(StageType.DOUGH)]
    [InlineData(StageType.GLAZING)]
    [InlineData(StageType.ICING)]
    [InlineData(StageType.SPRINKLES)]
    public void AnUndoForgetsTheMistakesOfItsStageAndNothingElse(StageType stage) =>
        Fresh.Run(
            stage,
            static stage =>
            {
                using var game = Orders.Start("glaze icing topping");
                var records = Booted.WatchRecords();
                game.PlayTo(stage);
                var judge = JudgingSystemManager.Instance;
                // Taken on reaching the stage, these hold the hits of the earlier stages, which
                // the undo must leave as they are.
                var before = (judge.GoodHits, judge.BadHits, Scene.FindAll<JudgeTrigger>().Count);

                if (stage == StageType.DOUGH)
                {
                    game.FillTin();
                }
                else
                {
                    // A wrong ingredient and a flood both spoil the stage, so three stars at the
                    // end are possible only if the undo forgets the two of them.
                    Orders.PickAnother(game);
                    game.Decorate(Style.Flood);
                }
                game.Undo();

                Assert.Equal(stage, Game.Stage);
                Assert.Equal(before, (judge.GoodHits, judge.BadHits, Scene.FindAll<JudgeTrigger>().Count));
                Assert.Equal("retry", records.Named("game_over_stats").Last()["game_stage_outcome"]);
                // The ingredient has to be chosen again after an undo, and the first swatch is the
                // one asked for. The dough has no picker.
                if (stage != StageType.DOUGH)
                    Orders.Pick(game, swatch: 0);
                Assert.Equal(3, game.PlayLevel().Stars);
                Assert.Equal(0, GameManager.Instance.GetUndoCount());
            }
        );

    /// <summary>
    /// The wrong glaze costs one of three stars. The undo comes a stage later and covers the icing
    /// alone, so two stars remain.
    /// </summary>
    [Fact]
    public void AnUndoOfTheIcingDoesNotExcuseTheWrongGlaze() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze icing");
            game.PlayTo(StageType.GLAZING);
            Orders.PickAnother(game);
            game.PlayTo(StageType.ICING);
            game.Undo();
            Assert.Equal(2, game.PlayLevel().Stars);
        });

    /// <summary>
    /// The nozzle goes to 12 and -12, beyond both limits, so the camera stops at 3 and -5. Switched
    /// off, it stays at zero.
    /// </summary>
    [Theory]
    [InlineData(true, 3, -5)]
    [InlineData(false, 0, 0)]
    public void TheCameraLeansAfterTheNozzleWithinItsLimitsUntilBaking(bool isOn, float x, float z) =>
        Fresh.Run(
            isOn,
            (x, z),
            static (isOn, limits) =>
            {
                var settings = $$"""
                    { "cameraSettings": { "cameraMovementEnabled": {{(
                        isOn ? "true" : "false"
                    )}}, "cameraMaxMovementX": 3, "cameraMaxMovementZ": 5 } }
                    """;
                using var game = Orders.Start("", new() { Level = 1, Settings = settings });
                // The lean is put on the camera's parent, so that is the position to read.
                var holder = Camera.Main!.Owner.Parent!;
                game.StartLevel();
                game.Pipe([
                    [Vector2.Zero, new(12, -12)],
                ]);
                game.RunFor(2);
                Assert.Equal(new Vector3(limits.x, 0, limits.z), holder.Position);

                // Baking takes the lean back, and within a second the holder is at zero again.
                game.PressWhenOffered("Bake");
                game.RunFor(1);
                Assert.Equal(Vector3.Zero, holder.Position);
            }
        );

    [Fact]
    public void ThePanelShowsTheOrderAndATapTogglesItsSize() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("icing");
            game.StartLevel();
            var panel = Scene.Find<ReferencePicture>()!;
            Assert.Same(
                ReferenceImageManager.Instance.GetReferenceImage(Game.Level.imageClientID + "_K"),
                panel.m_image.Sprite
            );
            var small = Width();

            // The two taps count as one: if the second turned the first back, the panel would be
            // small again.
            Tap();
            Tap();
            game.RunFor(1);
            Assert.True(Width() > small * 1.3f);
            Tap();
            game.RunFor(1);
            // The width may differ by up to one unit after shrinking.
            Assert.Equal(small, Width(), 1f);

            float Width() => panel.m_image.UiRect.ScreenRect.Size.X;
            void Tap() => game.Click(panel.m_image.UiRect.ScreenRect.Centre);
        });

    /// <summary>
    /// In each case one setting is null, empty or zero. The level must still end as an ordinary
    /// customer's and lead from 1 to 2; with everyX at 0 the billionaire stays away.
    /// </summary>
    [Theory]
    [InlineData("""{ "levelSettings": { "customerModels": null } }""")]
    [InlineData("""{ "icingSettings": { "icingSize": [] } }""")]
    [InlineData("""{ "gameplaySettings": { "doughGravity": 0 } }""")]
    [InlineData("""{ "interactiveBakeSettings": { "enabled": true, "bakeSpeed": 0 } }""")]
    [InlineData("""{ "interactiveBakeSettings": { "enabled": true, "bakeInertiaInfluencer": 0 } }""")]
    [InlineData("""{ "billionaireSettings": { "enabled": true, "everyX": 0 } }""")]
    public void SettingsThatMakeNoSenseStillLetALevelBeFinished(string settings) =>
        Fresh.Run(
            settings,
            static settings =>
            {
                using var game = Orders.Start("icing", new() { Settings = settings, Level = 1 });
                Assert.Equal("customer", game.PlayLevel().Type);
                Assert.Equal(2, GameProgressManager.CurrentLevel);
            }
        );
}
