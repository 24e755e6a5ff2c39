/*
 * Opens the no-internet window unless it is already open, so repeated requests do not stack up.
 * The event and direct calls share the check in Open; the event is heard only after Init has
 * subscribed to it.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the no-internet window on its event (from the sign-in and support buttons).</summary>
public sealed class NoInternetConnectionWindowOpener : WindowOpener
{
    public NoInternetConnectionWindowOpener()
        : base(WindowName.NoInternetConnectionWindow)
    {
    }

    public override void Init() => EventsController.Subscribe<UiEvents.OpenNoInternetConnectionWindowEvent>(this, _ => Open());

    public override void Open()
    {
        if (!WindowsManager.Instance.IsOpened<NoInternetConnectionWindow>())
        {
            WindowsManager.Instance.Open<NoInternetConnectionWindow>();
        }
    }
}
