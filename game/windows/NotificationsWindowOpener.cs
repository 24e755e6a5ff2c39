using Balancy.Models;
using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>Opens the notification switches on a request for <see cref="WindowName.NotificationsWindow"/> (the settings window's row).</summary>
public sealed class NotificationsWindowOpener : WindowOpener
{
    public NotificationsWindowOpener()
        : base(WindowName.NotificationsWindow)
    {
    }

    public override void Open() => WindowsManager.Instance.Open<NotificationsWindow>();
}
