using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.Tools.Components;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;

namespace Dravo.MergeEngine.ContentLocks;

/// <summary>
/// Shows its locked object only while its content is unlocked. Put it on an object that stays active (a parent of
/// the locked object, say): it follows both content-lock events from its creation to its destruction.
/// </summary>
public sealed class ContentLock : RequiredFieldsComponent
{
    public ContentId content = ContentId.None;

    /// <summary>The object shown while the content is unlocked.</summary>
    public SceneObject? lockedObject;

    private readonly DisposableBag _subscriptions = new();

    public bool IsUnlocked => MergeEngineServices.ContentLocks?.IsUnlocked(content) ?? false;

    /// <summary>Shows or hides the locked object by the content's state now.</summary>
    public void Refresh() => lockedObject?.SetActive(IsUnlocked);

    protected override void OnCreated()
    {
        EventsController.Subscribe<ContentUnlockedEvent>(this, e =>
        {
            if (e.content == content)
            {
                Refresh();
            }
        }, _subscriptions);
        EventsController.Subscribe<ContentLockedEvent>(this, e =>
        {
            if (e.content == content)
            {
                Refresh();
            }
        }, _subscriptions);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }
}
