using Balancy.Models;
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the content is unlocked; evaluated again on each content-lock event.</summary>
public sealed class ContentUnlockedConditionHandler : ConditionHandler<ConditionContentUnlocked>
{
    private readonly Action<ContentUnlockedEvent> _onUnlocked;
    private readonly Action<ContentLockedEvent> _onLocked;

    public ContentUnlockedConditionHandler()
    {
        _onUnlocked = _ => RefreshAll();
        _onLocked = _ => RefreshAll();
    }

    protected override bool Evaluate(ConditionContentUnlocked condition) => MergeEngineServices.ContentLocks?.IsUnlocked(condition.Content) ?? false;

    protected override void StartListening()
    {
        EventsController.Subscribe(this, _onUnlocked);
        EventsController.Subscribe(this, _onLocked);
    }

    protected override void StopListening()
    {
        EventsController.Unsubscribe(_onUnlocked);
        EventsController.Unsubscribe(_onLocked);
    }
}
