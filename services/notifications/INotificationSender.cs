namespace Services.Notifications;

/// <summary>Shows one notification to the player now; false when it could not be shown.</summary>
public interface INotificationSender
{
    bool Send(string title, string text);
}
