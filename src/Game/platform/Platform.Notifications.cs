namespace Managers;

public sealed partial class Platform
{
    /// <summary>Posting reminders has no effect on this platform.</summary>
    public void ScheduleNotification(int notifyId, int hour, string titleText, string contentText, bool repeat)
    {
    }

    /// <summary>Posting reminders has no effect on this platform.</summary>
    public void ScheduleNotification(int notifyId, DateTime time, string titleText, string contentText)
    {
    }

    /// <summary>Cancelling reminders has no effect on this platform.</summary>
    public void CancelNotification(int notifyId)
    {
    }

    /// <summary>Registering for reminders has no effect on this platform.</summary>
    public void RegisterNotification()
    {
    }
}
