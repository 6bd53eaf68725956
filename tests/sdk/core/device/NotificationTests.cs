using Frostivo.Services;
using VLCore;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Device;

public class NotificationTests
{
    const string REMINDERS_ON = """{ "pushNotificationSettings": { "enableThirtyDaysPushes": true } }""";

    /// <summary>
    /// A property, so that the port is looked up when a test asks, after its game has booted.
    /// </summary>
    static NotificationsStandIn Centre => (NotificationsStandIn)Host.Port<INotificationCentre>();

    [Fact]
    public void PausingSchedulesTwoRemindersADayUpToTheThirtieth_AndResumingCancelsThem() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start(new() { Settings = REMINDERS_ON });
            var offset = TimeSpan.FromHours(2);
            game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", offset, null, null);
            Notification[] PauseOn(int month, int day)
            {
                // The offset matches the zone, so it is one in the morning locally, before both of
                // the day's reminders at 13 and 19 hours.
                game.Clock.UtcNow = new DateTimeOffset(2031, month, day, 1, 0, 0, offset);
                game.Pause();
                Notification[] reminders = [.. Centre.Scheduled.Where(each => each.RepeatInterval?.Days == 31)];
                game.Resume();
                Assert.Empty(Centre.Scheduled);
                return reminders;
            }

            var january = PauseOn(1, 1);
            // Thirty days with two reminders each make 60, and DistinctBy shows that no two share
            // a title.
            Assert.Equal(60, january.DistinctBy(reminder => reminder.Title).Count());
            Assert.Equal("Quick! It's burning! 🔥", january[1].Title);
            Assert.Equal(new DateTimeOffset(2031, 1, 1, 19, 0, 0, offset), january[1].FireTime);
            // At two a day, index 56 is the first reminder of the 29th, so four are left for the
            // 29th and 30th.
            Assert.Equal(january[56..], PauseOn(1, 29));
            Assert.Empty(PauseOn(1, 31));
            // In 2031 February ends on the 28th, so only that day's two hours remain.
            Assert.Equal([13, 19], PauseOn(2, 28).Select(reminder => reminder.FireTime.Hour));
        });

    [Fact]
    public void RemoteNotificationsFollowThePause_HoweverOddTheirEntries() =>
        Fresh.Run(static () =>
        {
            const string SETTINGS = """
                { "pushNotificationInfos": [
                    { "timeInMilliSeconds": 3600000, "title": "SettingsScreen.EmailRecipient", "message": "No.Such" },
                    null,
                    { "timeInMilliSeconds": 9000000000000000000 } ] }
                """;
            using var game = Booted.Start(new() { Settings = SETTINGS });
            game.Pause();

            // Title and message are looked up as localisation keys; the unknown one yields the
            // not-found text and the notification is still scheduled.
            var first = Assert.Single(Centre.Scheduled, each => each.Title == "support@example.com");
            Assert.Equal(("-KEY NOT FOUND-", Time.UtcNow.AddHours(1)), (first.Text, first.FireTime));
            // This many milliseconds lies far beyond the last date a DateTimeOffset can hold, yet
            // the entry is scheduled, and the null before it does not stop the list.
            Assert.Single(Centre.Scheduled, each => each.FireTime.Year > 2100);
            Assert.True(game.HasLogged("Set NOTIFICATION 3600"));
        });

    [Fact]
    public void AMissingSettingsGroupMeansNoReminders() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start(new() { Settings = """{ "pushNotificationSettings": null }""" });
            game.Pause();
            Assert.DoesNotContain(Centre.Scheduled, each => each.RepeatInterval is not null);
        });

    [Fact]
    public void OpeningAndReceivingNotificationsReachAnalytics() =>
        Fresh.Run(static () =>
        {
            // Watching begins before boot, because the opened notification is recorded while the
            // game starts.
            var records = Booted.WatchRecords();
            var centre = new NotificationsStandIn { OpenedFrom = new("Order Up!", "", default) };
            using var game = Booted.Start(
                new() { BeforeBoot = game => game.Host.Provide<INotificationCentre>(centre) }
            );
            Assert.Equal("order up!", Assert.Single(records.Named("game_push_session"))["app_action_context"]);

            Hubrix.Core.CreateLocalPushNotification(1000, "Ding", "Ready", "");
            centre.Deliver(1);
            game.Pause();
            game.Resume();
            Assert.Equal(1, records.Named("app_session").Last()["app_action_value"]);
        });
}
