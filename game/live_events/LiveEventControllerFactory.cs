using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Progress;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// Makes the game's controller of each configured live event, and the flow that starts the location events;
/// installed between the engine's creation and its start.
/// </summary>
public static class LiveEventControllerFactory
{
    public static void Install()
    {
        MergeEngineServices.InteractiveEvents.ControllerFactory = Create;
        GameServices.LocationEvents ??= new LocationEventsFlow(MergeEngineServices.InteractiveEvents);
    }

    public static InteractiveEventController? Create(InteractiveEventConfig config) => config switch
    {
        RegularEventConfig regular => new RegularEventController(regular),
        LocationEventConfig location => new LocationEventController(location),
        _ => null,
    };
}
