using Balancy.Models;
using Dravo.MergeEngine;

namespace Game.Scripts.LiveEvents;

/// <summary>Makes the game's controller of each configured live event; installed between the engine's creation and its start.</summary>
public static class LiveEventControllerFactory
{
    public static void Install() => MergeEngineServices.InteractiveEvents.ControllerFactory = Create;

    public static InteractiveEventController? Create(InteractiveEventConfig config) => config switch
    {
        RegularEventConfig regular => new RegularEventController(regular),
        _ => null,
    };
}
