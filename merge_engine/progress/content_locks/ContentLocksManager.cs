/*
 * Keeps the unlocked contents as a list of ids in the profile. UnlockContent and LockContent
 * change that list: each refuses a change that is already in place, and fires its event only after
 * the list has changed. OnStart relies on the list that OnProfileSet has cleaned, because it picks
 * the locks to observe by what the profile holds. A met lock comes back through its observer's
 * callback into UnlockContent, the same path a direct call takes.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ContentLockEvents;

namespace Dravo.MergeEngine.Profile.ContentLocks;

/// <summary>
/// The parts of the game the player has unlocked (section "ContentLocks"). From its start it observes the
/// unlock conditions of every configured lock whose content is still locked, and unlocks the content when they hold.
/// </summary>
public sealed class ContentLocksManager : ProfileManager<ContentLocksProfile>
{
    public const string Key = "ContentLocks";

    private readonly ObserverSet<ContentId> _observers = new();

    public ContentLocksManager()
        : base(Key)
    {
    }

    public IReadOnlyList<ContentId> UnlockedContents => Profile.UnlockedContents;

    public bool IsUnlocked(ContentId content) => Profile.UnlockedContents.Contains(content);

    public void UnlockContent(ContentId content)
    {
        Log.Info(this, string.Format("UnlockContent {0}", content));
        if (IsUnlocked(content))
        {
            Log.Error(this, string.Format("Content {0} is already unlocked", content));
            return;
        }

        Profile.UnlockedContents.Add(content);

        // Unlocked some other way (a reward): its configured locks have nothing left to wait for.
        _observers.Stop(content);
        EventsController.Fire(new ContentUnlockedEvent(content));
    }

    public void LockContent(ContentId content)
    {
        Log.Info(this, string.Format("LockContent {0}", content));
        if (!Profile.UnlockedContents.Remove(content))
        {
            Log.Error(this, string.Format("Content {0} is already locked", content));
            return;
        }

        // No observer is started here, so the conditions of content locked again are watched only
        // from the next OnStart.
        EventsController.Fire(new ContentLockedEvent(content));
    }

    protected override ContentLocksProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        _observers.StopAll();
        Profile.UnlockedContents = SavedIds.KeepKnown(Profile.UnlockedContents, this, "content");
    }

    protected override void OnStart()
    {
        _observers.StopAll();
        var conditions = MergeEngineServices.Conditions;
        if (conditions == null)
        {
            return;
        }

        foreach (var contentLock in ConfigRegistry.Current.GetAll<ContentLockConfig>())
        {
            // Asked anew for each lock: if an earlier lock in this loop has already unlocked the
            // same content, the later one is skipped.
            if (IsUnlocked(contentLock.Content))
            {
                continue;
            }

            var content = contentLock.Content;
            _observers.Start(content, conditions, contentLock.UnlockConditions, isMet =>
            {
                // Two locks may name the same content; the second one met must not run into the
                // error in UnlockContent.
                if (isMet && !IsUnlocked(content))
                {
                    UnlockContent(content);
                }
            });
        }
    }

    protected override void OnReset() => _observers.StopAll();
}
