using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Progress;
using Game.Scripts.Progress.Notifications;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The local notifications' switches: all of them, and each kind. They are kept in the profile's "Notifications"
/// section, saved when the window closes, and apply the next time the game goes to the background.
/// </summary>
public sealed class NotificationsWindow : Window<WindowSetup.Empty>
{
    public SettingsSwitch? AllSwitch { get; set; }

    /// <summary>One switch for each kind, in the order of <see cref="Kinds"/>.</summary>
    public List<SettingsSwitch> KindSwitches { get; set; } = new();

    public Button? CloseButton { get; set; }

    public static IReadOnlyList<NotificationKind> Kinds { get; } = Enum.GetValues<NotificationKind>();

    public override void Setup(WindowSetup.Empty setup) => Refresh();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (AllSwitch?.Button is { } all)
        {
            all.Clicked += () => Change(static manager => manager.SetEnabled(!manager.IsEnabled));
        }

        for (var i = 0; i < KindSwitches.Count && i < Kinds.Count; i++)
        {
            var kind = Kinds[i];
            if (KindSwitches[i].Button is { } button)
            {
                button.Clicked += () => Change(manager => manager.SetKindEnabled(kind, manager.Profile.DisabledKinds.Contains(kind)));
            }
        }

        if (CloseButton is { } close)
        {
            close.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<NotificationsWindow>();
            };
        }
    }

    private void Change(Action<NotificationsManager> change)
    {
        if (GameServices.Notifications is { } manager)
        {
            change(manager);
        }

        Refresh();
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
    }

    private void Refresh()
    {
        var manager = GameServices.Notifications;
        AllSwitch?.Show(manager?.IsEnabled == true);
        for (var i = 0; i < KindSwitches.Count && i < Kinds.Count; i++)
        {
            KindSwitches[i].Show(manager?.Profile.DisabledKinds.Contains(Kinds[i]) == false);
        }
    }
}
