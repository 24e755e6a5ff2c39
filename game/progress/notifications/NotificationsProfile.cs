using Dravo.Profile;

namespace Game.Scripts.Progress.Notifications;

/// <summary>Section "Notifications": whether the player wants local notifications, and which kinds not.</summary>
public sealed class NotificationsProfile : IProfile
{
    public bool IsEnabled { get; set; } = true;

    public List<NotificationKind> DisabledKinds { get; set; } = new();
}
