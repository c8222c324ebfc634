namespace Corvane.Engine;

/// <summary>The platform's scheduler of local notifications, which the host sets in <see cref="LocalNotifications.Current"/>.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules the notification, replacing a pending one of the same id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Takes back the pending notification of that id, if there is one.</summary>
    void Cancel(int id);
}
