using Frostivo.Content;
using VLGameplay;
using static Frostivo.Tests.Bakery.Shopkeeping;
using static ProgressRewardManager;

namespace Frostivo.Tests.Bakery;

public class ProgressRewardTests
{
    const string METER = PopUpProgressRewardMervik.METER_ID;

    static ProgressRewardManager Rewards => ProgressRewardManager.Instance;
    static float Meter => Rewards.GetRewardProgressFromClientID(METER);

    [Fact]
    public void TheMeterFillsLevelByLevelAndThenGivesTheBundle() =>
        Fresh.Run(static () =>
        {
            using var game = Open(
                """
                {
                  "gameplaySettings": { "progressRewardSettings": { "progressTowardsRewardDefault": 20, "progressTowardsRewardOverride": [10, -1, 90] } },
                  "icingSettings": { "colourStartsLockedColours": [false, true, true], "colourStartsLockedPatterns": null },
                  "sprinkleSettings": { "colourStartsLockedSprinkle": [], "colourStartsLockedTopping": [true] }
                }
                """
            );
            Velora.SetList<string>(BucketGameplay.UNLOCKED_TOPPINGS, ["icing_chocolate"]);
            List<Result> results = [];
            foreach (var (level, filled) in new[] { (0, 10), (1, 30), (2, 100) })
            {
                Rewards.TryDoUnlockFlow(level, results.Add);
                game.RunFor(1);
                Assert.Contains(Sounds.List.Rise!.audioClip!, Speakers.Playing);
                game.RunFor(0.6);
                Assert.Equal(filled == 100, Speakers.Playing.Contains(Sounds.List.BoxFull!.audioClip!));
                game.RunFor(3);
                Assert.Equal(filled, Meter);
            }
            game.Press("Claim");
            game.RunFor(1);

            Assert.Equal([Result.RewardInProgress, Result.RewardInProgress, Result.AdRewardShown], results);
            Assert.Equal(
                ["icing_chocolate", "topping_cherry", "icing_raspberry"],
                Velora.GetList<string>(BucketGameplay.UNLOCKED_TOPPINGS)
            );
            Assert.Equal((0, 4), (Meter, UnlockableTrayManager.Instance.NumberOfTraysUnlocked()));
            Assert.StartsWith("oooo.", Wall);
        });

    [Theory]
    [InlineData(0, 0.2, Result.RewardInProgress)]
    [InlineData(0, 2.0, Result.RewardInProgress)]
    [InlineData(95, 4.0, Result.AdRewardShown)]
    public void BackAndASecondRequestEachCallBackOnce(int meter, double backAfter, Result expected) =>
        Fresh.Run(
            meter,
            backAfter,
            expected,
            static (meter, backAfter, expected) =>
            {
                using var game = Open();
                Rewards.SetNewProgressForClientID(METER, meter);
                List<Result> first = [],
                    second = [];
                Rewards.TryDoUnlockFlow(9, first.Add);
                Rewards.TryDoUnlockFlow(9, second.Add);
                game.RunFor(backAfter);
                game.PressBack();
                game.PressBack();
                game.RunFor(5);

                Assert.Equal([expected], first);
                Assert.Equal([Result.PopupNotShown], second);
                Assert.False(PopUpProgressReward.IsShowing());
            }
        );

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void WithNoItemLeftToOfferItStillCallsBack(int meter) =>
        Fresh.Run(
            meter,
            static meter =>
            {
                using var game = Open(
                    """
                    { "gameplaySettings": { "cosmeticSettings": { "cosmeticOrder": [{ "clientID": "unlock1" }, { "clientID": "default", "order": 1 }] } } }
                    """
                );
                Rewards.SetNewProgressForClientID(METER, meter);
                if (meter == 0)
                    CosmeticManager.Instance.SkipItemWithClientID(METER);

                List<Result> results = [];
                Rewards.TryDoUnlockFlow(0, results.Add);
                game.RunFor(5);
                Assert.Equal([Result.PopupNotShown], results);
                Assert.False(PopUpProgressReward.IsShowing());
            }
        );
}
