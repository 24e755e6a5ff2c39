using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Keeps the setup of <see cref="UiEvents.OpenBoxInfoWindowEvent"/> and opens the box-information window with it; it has no request by name.</summary>
public sealed class BoxInfoWindowOpener : WindowOpener
{
    public BoxInfoWindowOpener()
        : base(WindowName.BoxInfoWindow)
    {
    }

    public BoxInfoWindowSetup? CurrentSetup { get; private set; }

    public override void Init() => EventsController.Subscribe<UiEvents.OpenBoxInfoWindowEvent>(this, e =>
    {
        if (e.setup is null)
        {
            return;
        }

        CurrentSetup = e.setup;
        Open();
    });

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<BoxInfoWindow, BoxInfoWindowSetup>(setup);
        }
    }
}
