/*
 * Ties a sequence condition to the lock state of a piece of content. Evaluate asks the
 * content-lock service, and both lock events lead to RefreshAll through subscriptions kept in one
 * bag, which StopListening disposes.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;

namespace Dravo.MergeEngine.Conditions.Handlers;

/// <summary>Met while the content is unlocked; evaluated again on each content-lock event.</summary>
public sealed class ContentUnlockedConditionHandler : ConditionHandler<ConditionContentUnlocked>
{
    private readonly DisposableBag _subscriptions = new();

    /// <summary>
    /// Without a content-lock service the null result becomes false, so the condition is not met.
    /// </summary>
    protected override bool Evaluate(ConditionContentUnlocked condition) => MergeEngineServices.ContentLocks?.IsUnlocked(condition.Content) ?? false;

    protected override void StartListening()
    {
        EventsController.Subscribe<ContentUnlockedEvent>(this, _ => RefreshAll(), _subscriptions);
        EventsController.Subscribe<ContentLockedEvent>(this, _ => RefreshAll(), _subscriptions);
    }

    protected override void StopListening()
    {
        _subscriptions.Dispose();
    }
}
