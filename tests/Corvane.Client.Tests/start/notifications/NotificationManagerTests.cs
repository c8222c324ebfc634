/*
 * Checks that NotificationManager turns its short calls into full LocalNotification records and
 * hands them to the scheduler in LocalNotifications.Current. A recording scheduler stands in for
 * the platform and keeps what it is given in call order. With no scheduler set, the same calls
 * must pass quietly.
 */
namespace Corvane.Client.Tests;

public class NotificationManagerTests
{
    sealed class RecordingScheduler : ILocalNotifications
    {
        public List<LocalNotification> Scheduled { get; } = new();

        public List<int> Cancelled { get; } = new();

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

        public void Cancel(int id) => Cancelled.Add(id);
    }

    [Fact]
    public void SchedulesTheFullFormAndCancelsTheFirstTenIds()
    {
        using var client = new TestClient();
        var scheduler = new RecordingScheduler();
        LocalNotifications.Current = scheduler;

        NotificationManager.SendNotification(12, 3600L * 24 * 40, "体力已满", "回来吧");
        NotificationManager.CancelNotification();
        NotificationManager.NotificationMessage("ignored", 5);

        var sent = Assert.Single(scheduler.Scheduled);
        // Record equality compares every field, so a changed default for colour, sound, icon or
        // timing fails here. The time, 3600 * 24 * 40 = 3456000, passes through unchanged.
        Assert.Equal(new LocalNotification(12, 3600L * 24 * 40, "体力已满", "回来吧", new Color(1f, 68 / 255f, 68 / 255f, 1f),
            Sound: true, Vibrate: true, Lights: true, LargeIcon: "app_icon", NotificationTiming.Inexact), sent);
        // The ids are the fixed range 0 to 9, not those in use: notification 12, sent above, is
        // not among them.
        Assert.Equal(Enumerable.Range(0, 10), scheduler.Cancelled);
    }

    [Fact]
    public void WithoutASchedulerNothingHappens()
    {
        using var client = new TestClient();
        NotificationManager.SendNotification(1, 10, "t", "m");
        NotificationManager.CancelNotification();
        Assert.Empty(client.Errors);
    }
}
