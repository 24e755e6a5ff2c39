using Balancy.Models;
using Dravo.MergeEngine.Profile.InteractiveEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>The saved state of a regular event: the common state, where each task queue stands and its shop.</summary>
public sealed class RegularEventProfile : InteractiveEventProfile
{
    /// <summary>Position of each queue's current task in its configured queue; past the end when the queue is done.</summary>
    public Dictionary<RegularEventQueue, int> TasksIndexByType = new();
    public bool IsSecondTasksActive;
    public RegularEventShopProfile Shop = new();

    /// <summary>The event's battle pass was active when the event ended: the pass's rewards it collected are granted.</summary>
    public bool HasBattlePassAtEnd;
}
