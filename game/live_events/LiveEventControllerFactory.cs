using Balancy.Models;
using Dravo.MergeEngine;

namespace Game.Scripts.LiveEvents;

/// <summary>Makes the game's controller of each configured live event; installed before the merge engine's services are made.</summary>
public static class LiveEventControllerFactory
{
    public static void Install() => MergeEngineServices.InteractiveEventControllerFactory = Create;

    public static InteractiveEventController? Create(InteractiveEventConfig config) => config switch
    {
        RegularEventConfig regular => new RegularEventController(regular),
        _ => null,
    };
}
