/*
 * Checks the picker in which the player chooses an icing: what is chosen at first, what each tab
 * remembers, how a video unlocks a swatch, and when Done and the shop hint appear. The tests open
 * the picker by going to the icing stage, press tabs and swatches, and compare the marked swatch
 * with the icing that is loaded. The helpers at the top look everything up anew on each use, so
 * they follow a change of tab.
 */
using Frostivo.Playtest;
using GameRequests;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Ui;

using Game = Frostivo.Playtest.Game;

public class PickerTests
{
    /// <summary>
    /// Needs an open picker, and lists the swatches of the tab on show at that moment.
    /// </summary>
    static List<ColourButton> Swatches => [.. Scene.Find<PopUpPicker>()!.Owner.FindAllInTree<ColourButton>()];

    /// <summary>
    /// Single throws unless exactly one swatch is marked, so each use also checks that there is
    /// neither none nor a second.
    /// </summary>
    static ColourButton Chosen => Swatches.Single(swatch => swatch.m_selected.IsActive);

    static string Loaded => IcingManager.Instance.CurrentEquippedIcingClientID;

    [Fact]
    public void TheOrderIsChosenAtFirstAndEachTabRemembersItsChoiceUntilDone() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.ICING);
            Assert.Equal(LevelManager.Instance.RequestedIngredient(LevelData.PrefabType.ICING), Loaded);
            Assert.Equal(Loaded, Chosen.GetClientID());

            game.Press("TabOne");
            var other = Swatches.Last(swatch => swatch != Chosen && !swatch.IsLocked());
            Press(game, other);
            game.Press("TabTwo");
            Assert.All(Swatches, swatch => Assert.True(IcingManager.Instance.IsPattern(swatch.GetClientID())));
            // Nothing was pressed in this tab, so opening it is enough to load its own choice.
            // Going back must load the first tab's swatch again.
            Assert.Equal(Chosen.GetClientID(), Loaded);
            game.Press("TabOne");
            Assert.Equal(other.GetClientID(), Loaded);

            game.Undo();
            game.Press("TabOne");
            Assert.Equal(other.GetClientID(), Loaded);

            game.PressBack();
            GameplayEvents.SendIcingRested();
            game.PressWhenOffered("Done");
            Assert.NotEqual(StageType.ICING, Game.Stage);
            // The fallback is 0, so -1 can only come from a stored value: Done has cleared the
            // remembered choice and not merely left it unset.
            Assert.Equal(-1, Velora.GetInt(BucketGameplay.SELECTED_TOPPING, 0, bool.TrueString));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWholeVideoUnlocksAnIngredient(bool forGood) =>
        Fresh.Run(
            forGood,
            static keeps =>
            {
                // The list locks the first pattern and leaves the second free, so exactly one
                // swatch, with index 0, is locked. With two dollar signs only doubled braces
                // insert a value, and the single ones stay part of the JSON.
                using var game = Stations.At(
                    StageType.ICING,
                    $$"""{ "icingSettings": { "colourStartsLockedPatterns": [true, false], "playersKeepUnlockedColours": {{(keeps ? "true" : "false")}} } }"""
                );
                game.Press("TabTwo");
                var locked = Assert.Single(Swatches, swatch => swatch.IsLocked());
                Assert.Equal(0, locked.GetIndex());
                Assert.NotSame(locked, Chosen);

                Press(game, locked);
                game.CloseAdvert();
                game.Settle();
                Assert.True(locked.IsLocked());

                Press(game, locked);
                game.WatchVideo();
                Assert.Equal((locked.GetClientID(), 1), (Loaded, GameManager.Instance.GetNumRewardsUnlockedForLevel()));
                Assert.False(PopUpPicker.IsLocked(locked.GetClientID()));

                // Up to here the ingredient is unlocked in both cases. Done ends the loan: the
                // lock returns unless the settings let players keep what they unlocked.
                Scene.Find<PopUpPicker>()!.DoneButtonPressed();
                Assert.Equal(!keeps, PopUpPicker.IsLocked(locked.GetClientID()));
            }
        );

    /// <summary>
    /// Ten icings are cut down to the eight swatches the tab has room for, and an empty list shows
    /// none.
    /// </summary>
    [Theory]
    [InlineData(10, 8)]
    [InlineData(0, 0)]
    public void AnyListLeavesAnIcingInTheBagAndAWayOn(int listed, int offered) =>
        Fresh.Run(
            listed,
            offered,
            static (count, buttons) =>
            {
                using var game = Stations.At(StageType.ICING);
                var icings = LevelManager.Instance.CurrentLevel.GetIcings();
                // The level's own list is emptied and refilled in place, before the tab is opened
                // and builds its swatches from it.
                icings.Clear();
                icings.AddRange(
                    Enumerable.Range(0, count).Select(i => new PrefabReference { prefabId = $"unknown{i}" })
                );
                // A remembered choice of 9 lies beyond the last of eight swatches, whose index is
                // 7, and the ids match no known icing. The backup colour must be applied all the
                // same; as the variable starts as null, this also proves that the event was
                // raised.
                Velora.SetInt(BucketGameplay.SELECTED_TOPPING, 9, bool.FalseString);
                IcingManager.IcingConfig? applied = null;
                GameplayEvents.IcingChanged += (icing, _) => applied = icing;

                game.Press("TabOne");
                Assert.Equal(buttons, Swatches.Count);
                Assert.Same(IcingManager.Instance.m_backUpColour, applied);
                if (count == 0)
                    game.RunUntil(() => game.CanPress("Done"));
            }
        );

    [Fact]
    public void ACakeWithNothingToDecorateStillOffersDone() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.GLAZING);
            game.RunUntil(() => game.CanPress("Done"), 5);
        });

    [Fact]
    public void DoneWaitsForTheFirstStroke() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.At(StageType.DOUGH);
            game.PlayTo(StageType.ICING);
            // Five seconds are as long as the test above allows for Done to appear, so its absence
            // here means it is waiting for a stroke and not just late.
            game.RunFor(5);
            Assert.False(game.CanPress("Done"));
            game.Decorate();
            game.RunUntil(() => game.CanPress("Done"), 3);
        });

    [Fact]
    public void TheShopHintWaitsForThePlayersOwnChoice() =>
        Fresh.Run(static () =>
        {
            using var game = Stations.BeforeShopLevel();
            Assert.True(BakeFTUE.IsShowing());
            game.StartLevel();
            Assert.False(BakeFTUE.IsShowing());
            // The stage is set first, because SetUpStage takes no argument and works on the
            // current one. The hint must outlast the picker's own first choice; only the press on
            // a swatch ends it and marks it as seen.
            GameManager.Instance.SetCurrentStage(StageType.ICING);
            GameManager.Instance.SetUpStage();
            game.RunFor(3);
            Assert.True(ShopFTUE.IsShowing());

            Press(game, Swatches[1]);
            Assert.Equal((false, true), (ShopFTUE.IsShowing(), ShopFTUE.HasSeen()));
        });

    static void Press(Game game, ColourButton swatch) => game.Press(swatch.Owner.Get<Button>());
}
