using Dravo.Tools.Log;

namespace Services.Notifications;

/// <summary>Shows notifications in the log only: a desktop without a notification service, and the tests.</summary>
public sealed class LogNotificationSender : INotificationSender
{
    public bool Send(string title, string text)
    {
        Log.Info(this, "Shown: " + title + ": " + text);
        return true;
    }
}
