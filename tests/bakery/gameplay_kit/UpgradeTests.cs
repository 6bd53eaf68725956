/*
 * Plays through upgrades as a player would: prices, purchases, hints, video offers and earnings
 * for time away. Most tests start a game, show one oven card through Show, press it by name and
 * then compare the coins, level and texts. Levels and coins live in the UpgradeManager and
 * SimpleBank singletons, so they outlast a card that is destroyed and shown again. The tests of
 * repeated offers rely on this, and the order of presses, showings and waits matters throughout.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using VLCore;
using VLGameplay;
using VLGameSettings.GameSettings;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

using Game = Frostivo.Playtest.Game;

public class UpgradeTests
{
    /// <summary>
    /// Both the key under which the upgrade is registered and the name by which its card is
    /// pressed. The progress records give it in lower case, as in "oven 1".
    /// </summary>
    const string OVEN = "Oven";

    static UpgradeManager Upgrades => UpgradeManager.Instance;
    static long Coins => SimpleBank.Instance.Money;

    /// <summary>
    /// Linear steps are rounded before they are multiplied, with halves going to the even number:
    /// 2.5 becomes 2, so 100 + 2 × 2 = 104, and 3.5 becomes 4, so 100 + 2 × 4 = 108. Quadratic is
    /// 100 + 10 × 3² = 190 and exponential 100 × 1.5² = 225. A price too large for a long stops at
    /// its maximum, and a level past the end of the manual list costs the last entry, 40.
    /// </summary>
    [Theory]
    [InlineData("linear", 2.5f, 2, 104)]
    [InlineData("linear", 3.5f, 2, 108)]
    [InlineData("quadratic", 10, 3, 190)]
    [InlineData("exponential", 1.5f, 2, 225)]
    [InlineData("exponential", 10, 99, long.MaxValue)]
    [InlineData("manual", 0, 5, 40)]
    public void A_price_follows_its_curve(string curve, float increase, int level, long expected)
    {
        var cost = new UpgradeCost
        {
            initialValue = 100,
            increaseValue = increase,
            quadratic = curve == "quadratic",
            exponential = curve == "exponential",
            manualEntry = curve == "manual" ? [10, 20, 40] : [],
        };
        Assert.Equal(expected, new UpgradeData { m_cost = cost }.GetCost(level));
    }

    // Sums on screen are grouped as the player writes them.
    [Fact]
    public void Sums_on_screen_follow_the_players_culture() =>
        Fresh.Run(static () =>
            Culture.Run(
                "de-DE",
                static () =>
                {
                    using var game = Booted.Start();
                    var data = new UpgradeData { m_cost = new() { initialValue = 1234567 } };
                    // The comma in the format stands for grouping, not for a literal comma, so
                    // German conventions print dots. The expected text also begins with a space.
                    Assert.Equal(" 1.234.567", data.GetCostFormatted(0, "#,##0"));
                    Assert.Equal(" 1.234.567", Money.Text(1234567));
                    Assert.Equal("$1.234.567", MoneyHelper.Format(1234567L));
                }
            )
        );

    [Fact]
    public void Every_press_buys_a_level_until_the_coins_run_out_and_an_internal_cap_is_passed() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var records = Booted.WatchRecords();
            SimpleBank.Instance.OverrideMoney(3500);
            var button = Show(
                game,
                new()
                {
                    m_cost = new() { initialValue = 1000 },
                    m_value = new() { initialValue = 1, increaseValue = 1 },
                    m_levelCap = new()
                    {
                        isCapped = true,
                        cappedInternal = true,
                        maxLevel = 2,
                    },
                }
            );
            Assert.True(button.m_FTUEUpgradeArrow!.IsActive && game.Shows("1,000"));

            game.Press(OVEN);
            Assert.False(button.m_FTUEUpgradeArrow.IsActive);
            game.Press(OVEN);
            game.Press(OVEN);
            // Three purchases at 1000 leave 500, too little for a fourth. The internal cap of 2
            // does not stop the third purchase but holds the value at 1 + 2 = 3, while the card
            // goes on to show 1 + 3 = 4. The level on the card is one above the stored level.
            Assert.Equal((500, false, 3), (Coins, game.CanPress(OVEN), Upgrades.GetValue(OVEN)));
            Assert.Equal(("Level 4", "4s"), (button.m_level!.Text, button.m_value!.Text));
            Assert.Equal(
                ["oven 1", "oven 2", "oven 3"],
                records.Named("progression").Fields("app_action_type", "app_action_value")
            );

            // This brings the balance to exactly 1000, which is enough to buy.
            SimpleBank.Instance.AddMoney(500);
            Assert.True(game.CanPress(OVEN));
            // Registering again must not overwrite progress: the default level of 9 is ignored
            // because level 3 has already been reached.
            Upgrades.Register(OVEN, new UpgradeData(), defaultLevel: 9);
            Assert.Equal(3, Upgrades.GetLevel(OVEN));
        });

    [Fact]
    public void The_hint_returns_once_an_affordable_upgrade_has_been_passed_over_often_enough() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            SimpleBank.Instance.OverrideMoney(50);
            var data = new UpgradeData
            {
                m_cost = new() { initialValue = 10, attemptsWhilstAvailableBeforeUpgradeHint = 2 },
            };
            Show(game, data);
            // The first purchase leaves 40 coins, so the next level at 10 stays affordable in the
            // showings that follow.
            game.Press(OVEN);

            // Replaces the card with a new one. Each showing that ends without a purchase counts
            // as one attempt passed over, so with a limit of 2 the arrow is back on the second.
            bool HintsNextTime()
            {
                Scene.Find<UpgradeButton>()!.Owner.DestroyNow();
                return Show(game, data).m_FTUEUpgradeArrow!.IsActive;
            }
            Assert.Equal([false, true], [HintsNextTime(), HintsNextTime()]);
        });

    [Fact]
    public void A_video_pays_after_enough_misses_but_never_past_the_cap() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            game.RunFor(5);
            var data = new UpgradeData
            {
                m_cost = new()
                {
                    initialValue = 100,
                    videoRewardAdLocation = "upgrade",
                    numberOfUpgradesUnaffordableBeforeFreeOffer = 2,
                },
                m_levelCap = new() { isCapped = true, maxLevel = 3 },
                m_freeUpgradeAfterUpgrading = true,
            };
            // Shows the card anew and tells whether it can be pressed for a free upgrade. The old
            // card is looked up with a null check because the first call finds none. With no coins
            // to spend, each showing counts as a miss, and the second one reaches the limit of 2.
            bool IsOfferedAgain()
            {
                Scene.Find<UpgradeButton>()?.Owner.DestroyNow();
                Show(game, data);
                return game.Shows("Free") && game.CanPress(OVEN);
            }
            Assert.Equal([false, true], [IsOfferedAgain(), IsOfferedAgain()]);
            game.Press(OVEN);
            game.WatchVideo();
            Assert.Equal((1, false), (Upgrades.GetLevel(OVEN), game.CanPress(OVEN)));

            // The coins buy level 2, and the next press takes up the free offer that follows a
            // purchase. While that video is still open, the direct upgrade reaches the cap of 3,
            // so the video must not add a fourth level when it ends.
            SimpleBank.Instance.AddMoney(100);
            game.Press(OVEN);
            game.RunFor(5);
            game.Press(OVEN);
            Upgrades.Upgrade(OVEN, videoReward: false);
            game.WatchVideo();
            Assert.Equal((3, true), (Upgrades.GetLevel(OVEN), game.Shows("Max")));
            Assert.Equal([false, false], [IsOfferedAgain(), IsOfferedAgain()]);
        });

    [Fact]
    public void Time_away_is_paid_once_and_offered_again_if_the_pop_up_was_dismissed() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            Upgrades.RegisterOfflineEarnings("Away", new UpgradeData { m_value = new() { initialValue = 10.5f } });
            Upgrades.Configure(useLocalisedStrings: false);
            // 59 seconds away is too short for a pop-up.
            GoAway(game, seconds: 59);
            Assert.False(OfflineEarningsPopUp.IsShowing);

            GoAway(game, seconds: 3 * 3600);
            game.RunToPopUp<OfflineEarningsPopUp>();
            // Going back closes the pop-up without paying, so the earnings remain to be offered.
            // Two checks in a row must still open just one pop-up.
            game.PressBack();
            game.RunFor(1);
            Upgrades.CheckOfflineEarnings();
            Upgrades.CheckOfflineEarnings();
            var popUp = game.RunToPopUp<OfflineEarningsPopUp>();
            Assert.Single(Scene.FindAll<OfflineEarningsPopUp>());

            game.Press("Continue");
            // Calls the handler a second time, as a double press would; the coins must not be paid
            // twice.
            popUp.OnContinueButtonPressed();
            Upgrades.CheckOfflineEarnings();
            // 1200 is 10 coins a minute for 120 minutes: the rate of 10.5 counts as 10, and the
            // three hours away count as two.
            Assert.Equal((1200, false), (Coins, OfflineEarningsPopUp.IsShowing));
        });

    [Fact]
    public void A_video_doubles_the_time_away() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            Upgrades.RegisterOfflineEarnings(
                "Away",
                new GameSettings.UpgradeSettings
                {
                    value = new() { initialValue = 3 },
                    maxTimeAway = 600_000,
                },
                new() { adLocationDouble = "away", ignoreDoubleTargetShowTriple = 5 }
            );
            Upgrades.Configure(useLocalisedStrings: false);
            GoAway(game, seconds: 3600);
            game.RunToPopUp<OfflineEarningsPopUp>();
            game.RunFor(5);
            game.Press("Double");
            game.WatchVideo();
            // The limit of 600,000 milliseconds cuts the hour to 10 minutes. At 3 coins a minute
            // that makes 30, which the video doubles to 60.
            Assert.Equal(60, Coins);
        });

    /// <summary>
    /// Pauses the game and resumes it as if the given time had passed, so that no test has to run
    /// through hours of steps.
    /// </summary>
    static void GoAway(Game game, int seconds)
    {
        game.Pause();
        game.Resume(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Registers the data before building the card, which refers to the upgrade by name alone. The
    /// game must have started, as the card is placed on its canvas, and two steps pass before the
    /// button is handed back. Earlier cards are not removed here: a test that shows the oven again
    /// destroys the old one first.
    /// </summary>
    static UpgradeButton Show(Game game, UpgradeData data)
    {
        Upgrades.Register(OVEN, data);
        var card = UpgradeCard.Build(OVEN, Icons.Oven).Spawn(Hubrix.Core.GetCanvas()!.Owner);
        game.Step(2);
        return card.Get<UpgradeButton>();
    }
}
