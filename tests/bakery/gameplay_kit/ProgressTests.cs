/*
 * Checks what a player keeps and sees of their progress: coins, levels, experience, scores,
 * resources and ranks. The saving tests run two or more games in turn over one temporary folder,
 * each in its own Fresh.Run, and tell from the balance, the level and the log what the later start
 * made of the saved values. The others build only the components they need, in a game or a bare
 * headless host, and step frames where a result appears over time.
 */
using Frostivo.Engine.Headless;
using Frostivo.Playtest;
using Frostivo.Tests.Sdk.Core.Savedata;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

using Game = Frostivo.Playtest.Game;

public class ProgressTests
{
    [Fact]
    public void CoinsAndLevelsSurviveARestart()
    {
        // The folder is created outside both runs, so it outlives the first game and is removed
        // only after the second. Its path is passed in because the static lambdas cannot capture
        // it.
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                // The sum is above 2,147,483,647, so a balance cut to 32 bits anywhere between
                // earning, saving and loading would show.
                SimpleBank.Instance.AddMoney(5_000_000_010);
                Assert.False(SimpleBank.Instance.Purchase(5_000_000_011));
                Assert.True(SimpleBank.Instance.Purchase(10));
                // With two stages to a level, the calls reach stage 1, then finish the level, then
                // reach stage 1 of the next, which is why the restart expects level 1 and stage 1.
                Assert.Equal(
                    [false, true, false],
                    Enumerable.Range(0, 3).Select(_ => GameProgressManager.Instance.CompleteStage(2, 0)).ToList()
                );
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                Assert.Equal(
                    (5_000_000_000, 1, 1),
                    (SimpleBank.Instance.Money, GameProgressManager.CurrentLevel, GameProgressManager.CurrentStage)
                );
            }
        );
    }

    [Theory]
    [InlineData("-1000", 0, "is out of range")]
    [InlineData("9223372036854775750", 0, "is out of range")]
    [InlineData("100000000000000000000000", 0, "is unreadable")]
    [InlineData("5000000000", 5_000_000_000, null)]
    public void ABalanceThatNoPlayCouldReachStartsAfresh(string saved, long balance, string? warning) =>
        Fresh.Run(
            (saved, balance, warning),
            static given =>
            {
                // The second value lies only 57 below the top of a long, so it can be read but is
                // out of range, while the third does not fit a long at all. The last is large but
                // valid, and must load without a warning.
                using var game = Game.Start(
                    new()
                    {
                        BeforeBoot = _ =>
                        {
                            // The value is written through a separate bucket and saved before the
                            // game boots, so the start meets it as it would any saved balance.
                            var bucket = new BucketGameplaySubmodule();
                            bucket.SetValue(BucketGameplaySubmodule.SIMPLE_BANK_MONEY, given.saved);
                            bucket.SaveToDisk();
                        },
                    }
                );
                game.RunToMainScene();
                // SingleOrDefault throws on a second match, so this also checks that the balance
                // is reported at most once.
                var message = game.LogEntries.SingleOrDefault(entry => entry.Message.Contains("simple_bank_money"));
                Assert.Equal(given.balance, SimpleBank.Instance.Money);
                if (given.warning is null)
                    Assert.Null(message);
                else
                    Assert.Contains(given.warning, message?.Message);
            }
        );

    // Both copies used to be written without the good values, once the start had set the impossible ones aside; and a
    // balance near the top of a long was taken as it stood, to wrap round with the next pay.
    [Theory]
    [InlineData("-1000")]
    [InlineData("9223372036854775750")]
    public void AnImpossibleBalanceOrLevelComesFromTheLastGoodCopy_WhichLaterSavesKeep(string balance)
    {
        using var folder = new TempFolder();
        var file = folder[Preferences.FILE_NAME];
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                // These become the last good values, 48 coins and level 3, which both later starts
                // must find.
                SimpleBank.Instance.AddMoney(48);
                GameProgressManager.Instance.OverrideLevel(3);
                game.Quit();
            }
        );
        // Only the main file is altered, so the other copy still holds the good values. Both the
        // balance and the level are made impossible, which is why the next start must log two
        // recoveries.
        PackedEntry.Edit(
            file,
            BucketGameplaySubmodule.BUCKET_KEY,
            entry =>
                PackedEntry.WithValues(
                    entry,
                    (BucketGameplaySubmodule.SIMPLE_BANK_MONEY, balance),
                    (BucketGameplaySubmodule.PROGRESS_MANAGER_LEVEL, -3)
                )
        );

        Fresh.Run((folder.Path, true), ComesBack);
        // Had that start written its loss over both copies, the good copy would now have nothing better.
        File.Delete(file);
        Fresh.Run((folder.Path, false), ComesBack);

        static void ComesBack((string Path, bool IsMended) run)
        {
            using var game = Game.Start(new() { DataFolder = run.Path });
            Assert.Equal((48, 3), (SimpleBank.Instance.Money, GameProgressManager.CurrentLevel));
            // The first start mends two values and logs each. The second reads a copy that needs
            // no mending, so any such message there would mean that bad values had been saved.
            Assert.Equal(
                run.IsMended ? 2 : 0,
                game.LogEntries.Count(entry =>
                    entry.Message.Contains("is out of range, and is taken from the last good copy")
                )
            );
            game.Quit();
        }
    }

    [Fact]
    public void NoChangeOfTheBalanceWrapsRound_AndAGainStopsAtWhatTheNextStartKeeps()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                SimpleBank.Instance.AddMoney(long.MaxValue);
                // A plain sum would pass the top of a long here and turn negative, so the second
                // gain shows that the balance stops at its limit.
                SimpleBank.Instance.AddMoney(long.MaxValue);
                Assert.Equal(CounterBucket.HIGHEST_WIDE_COUNT, SimpleBank.Instance.Money);
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                Assert.Equal(CounterBucket.HIGHEST_WIDE_COUNT, SimpleBank.Instance.Money);
                // The limit must itself count as valid on loading; if the two bounds differed, a
                // full balance would be reported and lost at the next start.
                Assert.DoesNotContain(game.LogEntries, entry => entry.Message.Contains("simple_bank_money"));

                SimpleBank.Instance.OverrideMoney(-5);
                // Unchecked, -5 plus the lowest long would wrap to 9,223,372,036,854,775,803, so
                // the loss has to stop at the lowest value instead.
                SimpleBank.Instance.AddMoney(long.MinValue);
                Assert.Equal(long.MinValue, SimpleBank.Instance.Money);
            }
        );
    }

    [Fact]
    public void TheCoinCounterGlidesAndGoesOnAfterBeingHidden() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            var label = new Label();
            var widget = new SceneObject { IsKeptAcrossScenes = true }
                .With(new UiRect(), label, new CoinWidget { m_currentMoney = label })
                .Spawn();
            game.Step();
            // Hiding and showing the widget before the money changes checks that its counting
            // still runs after an interruption.
            widget.IsActive = false;
            widget.IsActive = true;

            SimpleBank.Instance.AddMoney(100);
            List<string> shown = [];
            game.RunUntil(() =>
            {
                // The text is noted on each check, before the comparison, so the list holds the
                // glide from its first value to 100.
                shown.Add(label.Text);
                return label.Text == "100";
            });

            // Each step adds a quarter of what is missing, rounded down, but at least 1: 0 + 25 =
            // 25, then 25 + 18 = 43, then 43 + 14 = 57. Without that minimum it would stick at 97,
            // where a quarter of 3 rounds to 0.
            Assert.Equal("0 25 43 57 67 75 81 85 88 91 93 94 95 96 97 98 99 100", string.Join(' ', shown));
        });

    [Fact]
    public void ExperienceGainsOneLevelAtATimeAndRestsAtTheLast() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<(int, int)> levelUps = [];
            ExperienceManager.LevelUp += (level, reward) => levelUps.Add((level, reward));
            var experience = new Experience { m_xpData = new(new(100, 0), new(250, 5), new(500, 9)) };
            new SceneObject().With(experience, new ExperienceManager()).Spawn();

            // The gift of 300 passes both 100 and 250, yet only one level is gained. What is left
            // is 300 - 100 = 200 of the 250 - 100 = 150 needed next, so the fraction is above 1.
            ExperienceManager.Instance.GiveXP(300);
            Assert.Equal(200f / 150, experience.CurrentXPNormalized);
            // The gift of 0 is enough to take the level already earned. The later gifts find no
            // further level, so they raise no event.
            foreach (var xp in new[] { 0, 1000, 1 })
                ExperienceManager.Instance.GiveXP(xp);

            Assert.Equal([(1, 5), (2, 9)], levelUps);
            Assert.Equal(1, experience.CurrentXPNormalized);
            // A level beyond the table comes down to its last index, 2.
            experience.Init(level: 40, currentXP: 0);
            Assert.Equal(2, experience.Level);
        });

    [Fact]
    public void ScoresResourcesAndRanksKeepTheirRules() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var scores = ScoreManager.Instance;
            scores.AddScore(50);
            scores.UpdateScores();
            scores.ChangePlacement("other");
            // Scores are kept per placement: the new one starts at 0, while the 50 stays with the
            // default.
            Assert.Equal((0, 0, 50), (scores.Score, scores.BestScore, scores.GetBestScore(ScoreManager.DEFAULT)));

            Preferences.SetString("Resource_gems", "100");
            // The saved 100 is not seen until the resource is registered; the purchase then writes
            // 70 back to the preferences.
            Assert.Equal(0, ResourcesManager.Instance.GetResource("gems"));
            ResourcesManager.Instance.RegisterResource("gems");
            Assert.True(ResourcesManager.Instance.Purchase("gems", 30));
            Assert.Equal(
                ("70", false),
                (Preferences.GetString("Resource_gems"), ResourcesManager.Instance.CanAfford("gems", 71))
            );

            foreach (var (name, points) in new[] { ("Ann", 1), ("Me", 1), ("Zoe", 1), ("Bob", 2) })
            {
                var player = new SceneObject().Spawn().Add<RankedPlayer>();
                player.Init(name, isLocalPlayer: name == "Me");
                player.SetPoints(points);
            }
            host.Step();
            // Bob leads on points. Among the three with one point the local player comes first,
            // and Zoe, added after Ann, stands ahead of her.
            Assert.Equal(["Bob", "Me", "Zoe", "Ann"], Ranking.RankedPlayers.Select(player => player.Name));
        });

    [Fact]
    public void TheGameOverPanelShowsTheRecordsAsTheyWereAndThenUpdatesThem() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            var scores = ScoreManager.Instance;
            scores.SetScore(45);
            scores.UpdateScores();
            // The stored best is lowered to 40 behind the manager's back so that the score, the
            // best and the session's best all differ, and a label showing the wrong one is caught.
            Preferences.SetInt("bestScore" + ScoreManager.DEFAULT, 40);
            scores.SetScore(50);

            Label[] labels = [new(), new(), new()];
            SceneObject[] tags = [new(), new(), new(), new()];
            var panel = new ScoreWidget
            {
                m_where = ScoreWidget.TYPE.GAMEOVER,
                m_score = labels[0],
                m_bestScore = labels[1],
                m_sessionBestScore = labels[2],
                m_bestTag = tags[0],
                m_dailyBestTag = tags[1],
                m_toDisableOnBest = [tags[2]],
                m_toDisableOnSessionBest = [tags[3]],
            };
            foreach (var label in labels)
                new SceneObject().With(new UiRect(), label).Spawn();
            foreach (var tag in tags)
                tag.Spawn();
            new SceneObject().With(panel).Spawn();
            game.Step();

            Assert.Equal(["50", "40", "45"], labels.Select(label => label.Text));
            // The score of 50 beats both records, but only the tag for the overall best stays on.
            Assert.Equal([true, false, false, false], tags.Select(tag => tag.IsActive));
            // The panel showed 40 and 45, and by now both records are 50 and the score is back to
            // 0, so the labels must have been filled before the update.
            Assert.Equal((0, 50, 50), (scores.Score, scores.BestScore, scores.BestSessionScore));
        });

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 15f)]
    public void ATweenOvershootsOnlyUnclampedAndEndsOnItsTarget(bool clamp, float farthest) =>
        Fresh.Run(
            clamp,
            farthest,
            static (clamp, farthest) =>
            {
                using var host = new HeadlessHost();
                var mover = new SceneObject().Spawn().Add<AndroidAdIcon>();
                var (calls, reached) = (0, 0f);
                // The curve reaches 1.5 halfway through, which is x = 15 unclamped and 10 clamped.
                // As it does not end at 1, the tween has to set the target itself to finish on 10.
                var curve = Curve.Linear((0, 0), (0.5f, 1.5f));
                var tween = mover.StartRoutine(
                    CoroutineUtils.MoveTo(mover.Owner, Vector3.Zero, new(10, 0, 0), 1, curve, () => calls++, clamp)
                );

                // The farthest point is tracked on every check, since the overshoot is gone once
                // the tween has finished.
                host.RunUntil(() =>
                {
                    reached = Math.Max(reached, mover.Owner.Position.X);
                    return tween.IsFinished;
                });

                Assert.Equal((farthest, 10f, 1), (reached, mover.Owner.Position.X, calls));
            }
        );
}
