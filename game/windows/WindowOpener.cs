using Balancy.Models;
using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens one window when it is asked for by name. Created once at start-up; <see cref="Init"/> subscribes to the
/// open-window request for the whole run (an opener of a dedicated event overrides it to subscribe that instead).
/// </summary>
public abstract class WindowOpener
{
    protected WindowOpener(WindowName windowName)
    {
        WindowName = windowName;
    }

    public WindowName WindowName { get; }

    public virtual void Init() => EventsController.Subscribe<UiEvents.OpenWindowEvent>(this, OnOpenWindow);

    public abstract void Open();

    private void OnOpenWindow(UiEvents.OpenWindowEvent request)
    {
        if (request.window == WindowName)
        {
            Open();
        }
    }
}
