/*
 * Picks out the requests for the running event's own level resource, and looks up the active event
 * again in Open, so a direct call to Open gets the same check.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.LiveEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the running location event's progress window where more of its experience is asked for.</summary>
public sealed class EventProgressWindowOpener : WindowOpener
{
    public EventProgressWindowOpener()
        : base(WindowName.EventProgressWindow)
    {
    }

    public override void Init() => EventsController.Subscribe<GetMoreResourceRequestedEvent>(this, e =>
    {
        // With no running event, or one without a level controller, the comparison falls back to
        // ExpEvent; when no event is active such a request still reaches Open, which only logs it.
        if (e.resource == (LocationEventsFlow.Active?.LevelController?.LevelResource ?? ResourceType.ExpEvent))
        {
            Open();
        }
    });

    public override void Open()
    {
        if (LocationEventsFlow.Active is not { } controller)
        {
            Log.Info(this, "No location event runs; its progress window does not open");
            return;
        }

        WindowsManager.Instance.Open<EventProgressWindow, EventProgressWindowSetup>(new EventProgressWindowSetup(controller));
    }
}
