/*
 * Runs a countdown timer and a points ranking in simulated time and checks the texts they show.
 * Both test bodies go through Fresh.Run; the first drives a bare headless host, the second a
 * started game. Widgets are built by KitWidgets and adjusted before they are spawned. RunFor and
 * Step move time on, so each assertion depends on the steps run before it.
 */
using Frostivo.Content;
using Frostivo.Engine.Headless;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

public class TimerAndRankingTests
{
    [Fact]
    public void A_countdown_fires_each_action_at_its_second_and_calls_back_once() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> log = [];
            var timer = KitWidgets.Timer(TimerWidget.Format.SECONDS_PLUS_1);
            timer.m_timeActions =
            [
                new(3, () => log.Add($"{TimerWidget.ActionTime}")),
                new(5, () => log.Add($"{TimerWidget.ActionTime}")),
            ];
            timer.Owner.Spawn();

            timer.StartCountDown(10, () => log.Add("done"));
            host.RunFor(3.5);
            Assert.Equal(("7", 0), (timer.m_display!.Text, log.Count));
            // With 3.5 of 10 seconds gone, 6.5 are left and show as 7. Reset goes back to the full
            // 10, so the next 9.5 seconds end at 0.5: past both actions, but short of the final
            // callback.
            timer.Reset();
            host.RunFor(9.5);
            Assert.Equal(["5", "3"], log);
            host.RunFor(3);
            Assert.Equal(["5", "3", "done"], log);

            timer.m_displayFormat = TimerWidget.Format.MINUTES_SECONDS;
            timer.StartTimer();
            // Here the clock counts up: 124 + 1.4 = 125.4 seconds, shown as 02:05. The 5 seconds
            // after the pause add nothing.
            timer.AddTime(124);
            host.RunFor(1.4);
            timer.PauseTimer();
            host.RunFor(5);
            Assert.Equal("02:05", timer.m_display.Text);
        });

    [Fact]
    public void The_leaders_follow_the_points_with_a_row_for_a_local_player_further_down() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var leaders = KitWidgets.Leaders(count: 2);
            leaders.Get<RealTimeRankingWidget>().m_elements[1].m_fontSizeChangePerPosition = 3;
            leaders.Spawn();
            RankedPlayer[] players = [.. "ABCD".Select(_ => new SceneObject().Spawn().Add<RankedPlayer>())];
            foreach (var (i, player) in players.Index())
            {
                player.Init("ABCD"[i..(i + 1)], isLocalPlayer: i == 0);
                player.SetPoints(10 * i);
            }
            // Steps once before reading, so that the rows have taken in the latest points. The
            // "... " prefix marks a row whose gap object is active, as for A, who is fourth while
            // two places are shown.
            string[] Rows(SceneObject widget)
            {
                game.Step();
                return
                [
                    .. widget
                        .FindAllInTree<RankingCell>()
                        .Select(row =>
                            (row.Owner.FindChild(KitWidgets.GAP)?.IsActiveInScene == true ? "... " : "")
                            + $"{row.m_positionText.Text} {row.m_nameText.Text} {row.m_pointsText!.Text}"
                        ),
                ];
            }

            Assert.Equal(["1 D 30 pts", "2 C 20 pts", "... 4 A 0 pts"], Rows(leaders));
            players[0].AddPoints(25);
            Assert.Equal(["1 D 30 pts", "2 A 25 pts"], Rows(leaders));
            Assert.Equal([23, 20], leaders.FindAllInTree<RankingCell>().Select(row => row.m_nameText.FontSize));
            Assert.Equal(["1 D 30 pts", "2 A 25 pts", "3 C 20 pts", "4 B 10 pts"], Rows(KitWidgets.Results().Spawn()));
        });
}
