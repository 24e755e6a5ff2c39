using Balancy.Models;
using Dravo.Events;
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

    private readonly Action<ContentUnlockedEvent> _onUnlocked;
    private readonly Action<ContentLockedEvent> _onLocked;

    public ContentLock()
    {
        _onUnlocked = e =>
        {
            if (e.content == content)
            {
                Refresh();
            }
        };
        _onLocked = e =>
        {
            if (e.content == content)
            {
                Refresh();
            }
        };
    }

    public bool IsUnlocked => MergeEngineServices.ContentLocks?.IsUnlocked(content) ?? false;

    /// <summary>Shows or hides the locked object by the content's state now.</summary>
    public void Refresh() => lockedObject?.SetActive(IsUnlocked);

    protected override void OnCreated()
    {
        EventsController.Subscribe(this, _onUnlocked);
        EventsController.Subscribe(this, _onLocked);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        EventsController.Unsubscribe(_onUnlocked);
        EventsController.Unsubscribe(_onLocked);
    }
}
