/*
 * Exercises the reward meter that gains with each finished level and offers a bundle once it
 * reaches 100. Test bodies run under Fresh.Run on a game opened by Shopkeeping, call
 * TryDoUnlockFlow with a callback that collects results, then move game time on before pressing
 * buttons or reading state. The manager and the meter are read through static properties, so they
 * reflect whichever game is open at that moment. The restart test carries its state from one game
 * to the next through a shared temporary folder.
 */
using Frostivo.Content;
using VLGameplay;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;
using static ProgressRewardManager;

namespace Frostivo.Tests.Bakery.Game.Shop;

public class ProgressRewardTests
{
    const string METER = PopUpProgressRewardMervik.METER_ID;

    static ProgressRewardManager Rewards => ProgressRewardManager.Instance;
    static float Meter => Rewards.GetRewardProgressFromClientID(METER);

    [Fact]
    public void TheMeterFillsLevelByLevelAndThenGivesTheBundle() =>
        Fresh.Run(static () =>
        {
            // The gains trace as 10 at level 0, then -1 at level 1 falls back to the default 20
            // and makes 30, then 90 at level 2 would make 120 and stops at 100.
            using var game = Open(
                """
                {
                  "gameplaySettings": { "progressRewardSettings": { "progressTowardsRewardDefault": 20, "progressTowardsRewardOverride": [10, -1, 90] } },
                  "icingSettings": { "colourStartsLockedColours": [false, true, true], "colourStartsLockedPatterns": null },
                  "sprinkleSettings": { "colourStartsLockedSprinkle": [], "colourStartsLockedTopping": [true] }
                }
                """
            );
            // One item is unlocked beforehand, so the final comparison shows that the bundle
            // appends two others and does not list this one twice.
            Velora.SetList<string>(BucketGameplay.UNLOCKED_TOPPINGS, ["icing_chocolate"]);
            List<Result> results = [];
            List<int> previewedFrom = [];
            foreach (var (level, filled) in new[] { (0, 10), (1, 30), (2, 100) })
            {
                Rewards.TryDoUnlockFlow(level, results.Add);
                // Every pop-up readies its preview of the next recipes, also one whose meter does not fill.
                previewedFrom.Add(Velora.GetInt(BucketGameplay.LEVEL_UP_LAST_SEEN, -1));
                game.RunFor(1);
                Assert.Contains(Sounds.List.Rise!.audioClip!, Speakers.Playing);
                // The full sound is checked 1.6 seconds in and belongs to a meter at 100 alone.
                // The 3 seconds after it let the pop-up finish, because a request made during
                // another gets no callback.
                game.RunFor(0.6);
                Assert.Equal(filled == 100, Speakers.Playing.Contains(Sounds.List.BoxFull!.audioClip!));
                game.RunFor(3);
                Assert.Equal(filled, Meter);
            }
            game.Press("Claim");
            game.RunFor(1);

            Assert.Equal([Result.RewardInProgress, Result.RewardInProgress, Result.AdRewardShown], results);
            // The read gives -1 when nothing is stored, so three distinct values without it prove
            // that each pop-up stored a new one.
            Assert.Equal(3, previewedFrom.Distinct().Count());
            Assert.DoesNotContain(-1, previewedFrom);
            Assert.Equal(
                ["icing_chocolate", "topping_cherry", "icing_raspberry"],
                Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS)
            );
            // Claiming empties the meter and adds a tray and a shelf: four shelves stand open
            // where the settings start with three.
            Assert.Equal((0, 4), (Meter, UnlockableTrayManager.Instance.NumberOfTraysUnlocked()));
            Assert.StartsWith("oooo.", Wall);
        });

    // Whenever the pop-up goes, the level's gain stays: Back while the meter fills, or on a free bundle, which it takes.
    [Theory]
    [InlineData(0, 0.2, Result.RewardInProgress, 25)]
    [InlineData(0, 2.0, Result.RewardInProgress, 25)]
    [InlineData(90, 0.2, Result.RewardInProgress, 100)]
    [InlineData(95, 4.0, Result.AdRewardShown, 0)]
    public void BackCallsBackOnceAndKeepsTheGain(int meter, double backAfter, Result expected, int kept) =>
        Fresh.Run(
            (meter, kept),
            backAfter,
            expected,
            static (meters, backAfter, expected) =>
            {
                // Without an override a level adds 25 here, so 0 becomes 25, while 90 and 95 stop
                // at 100. After 4 seconds the last case has its bundle on offer, and Back claims
                // it, which returns the meter to 0.
                using var game = Open();
                Rewards.SetNewProgressForClientID(METER, meters.meter);
                List<Result> first = [],
                    second = [];
                Rewards.TryDoUnlockFlow(9, first.Add);
                // This request arrives while the first is still running and must be dropped
                // without a callback.
                Rewards.TryDoUnlockFlow(9, second.Add);
                game.RunFor(backAfter);
                game.PressBack();
                game.PressBack();
                game.RunFor(5);

                Assert.Equal([expected], first);
                Assert.Empty(second);
                Assert.Equal(meters.kept, Meter);
                Assert.False(PopUpProgressReward.IsShowing());
            }
        );

    // A player who leaves while the bundle is offered finds it offered again, not lost.
    [Fact]
    public void ABundleLeftOnScreenIsOfferedAgainAfterARestart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                Rewards.SetNewProgressForClientID(METER, 95);
                Rewards.TryDoUnlockFlow(9, _ => { });
                game.RunUntil(() => game.CanPress("Claim"));
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                // Counted before the flow starts, so that the claim is judged by its gain of one
                // tray.
                var trays = UnlockableTrayManager.Instance.NumberOfTraysUnlocked();
                List<Result> results = [];
                Rewards.TryDoUnlockFlow(10, results.Add);
                game.RunUntil(() => game.CanPress("Claim"));
                // The saved meter was already full, so level 10 cannot raise it and the bundle is
                // offered from 100.
                Assert.Equal(100, Meter);
                game.Press("Claim");
                game.RunFor(1);

                Assert.Equal([Result.AdRewardShown], results);
                Assert.Equal((0, trays + 1), (Meter, UnlockableTrayManager.Instance.NumberOfTraysUnlocked()));
            }
        );
    }

    [Fact]
    public void WithNoItemLeftToOfferItStillCallsBack() =>
        Fresh.Run(static () =>
        {
            using var game = Open(
                """
                { "gameplaySettings": { "cosmeticSettings": { "cosmeticOrder": [{ "clientID": "unlock1" }, { "clientID": "default", "order": 1 }] } } }
                """
            );
            // With this item skipped the flow has nothing to offer. It must still report
            // PopupNotShown, because a caller waiting for its callback could not go on without it.
            CosmeticManager.Instance.SkipItemWithClientID(METER);

            List<Result> results = [];
            Rewards.TryDoUnlockFlow(0, results.Add);
            game.RunFor(5);
            Assert.Equal([Result.PopupNotShown], results);
            Assert.False(PopUpProgressReward.IsShowing());
        });
}
