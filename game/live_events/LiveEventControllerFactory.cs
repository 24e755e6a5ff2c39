using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Progress;

namespace Game.Scripts.LiveEvents;

/// <summary>Makes the game's controller of each configured live event; installed before the merge engine's services are made.</summary>
public static class LiveEventControllerFactory
{
    public static void Install() => MergeEngineServices.InteractiveEventControllerFactory = Create;

    /// <summary>The flow that starts the location events; made once the merge engine's live-events manager exists, before the engine starts.</summary>
    public static void StartLocationEvents() => GameServices.LocationEvents ??= new LocationEventsFlow(MergeEngineServices.InteractiveEvents);

    public static InteractiveEventController? Create(InteractiveEventConfig config) => config switch
    {
        RegularEventConfig regular => new RegularEventController(regular),
        LocationEventConfig location => new LocationEventController(location),
        _ => null,
    };
}
