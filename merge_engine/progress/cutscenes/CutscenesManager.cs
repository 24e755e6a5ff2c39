/*
 * Moves cutscenes through two saved id lists: a cutscene in neither may become active, and one
 * that is completed stays so. Direct calls and met conditions share the same methods,
 * ActivateCutscene and Finish, which update the profile and stop the observers no longer needed
 * before they fire an event. OnStart relies on the lists OnProfileSet has cleaned, first
 * announcing the active cutscenes and then starting observers for the rest. Observers are keyed by
 * the cutscene's UnnyId, in one set for activation and one for blocking.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Conditions;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Profile.Cutscenes;

/// <summary>
/// Which cutscenes are active and which are done (section "Cutscenes"). From its start it observes the activation
/// conditions of every cutscene not yet active, and the block conditions of every cutscene not yet done; a blocked
/// cutscene counts as completed. At each start it announces again the cutscenes still active in the profile.
/// </summary>
public sealed class CutscenesManager : ProfileManager<CutscenesProfile>
{
    public const string Key = "Cutscenes";

    private readonly ObserverSet<string> _activationObservers = new();
    private readonly ObserverSet<string> _blockObservers = new();

    public CutscenesManager()
        : base(Key)
    {
    }

    /// <summary>The active cutscenes in the order they became active.</summary>
    public IReadOnlyList<Cutscene> ActiveCutscenes => Profile.ActiveCutscenes
        .Select(id => ConfigRegistry.Current.Get<Cutscene>(id))
        .OfType<Cutscene>()
        .ToList();

    public bool IsCutsceneActive(Cutscene cutscene) => Profile.ActiveCutscenes.Contains(cutscene.UnnyId);

    public bool IsCutsceneCompleted(Cutscene cutscene) => Profile.CompletedCutscenes.Contains(cutscene.UnnyId);

    public void ActivateCutscene(Cutscene cutscene)
    {
        if (IsCutsceneCompleted(cutscene))
        {
            Log.Error(this, string.Format("Cutscene {0} is already completed", cutscene.UnnyId));
            return;
        }

        _activationObservers.Stop(cutscene.UnnyId);
        if (!IsCutsceneActive(cutscene))
        {
            Profile.ActiveCutscenes.Add(cutscene.UnnyId);
        }

        // Fired for a cutscene that is already active too; only the list entry is guarded against
        // a duplicate.
        EventsController.Fire(new CutsceneActivatedEvent(cutscene));
    }

    public void CompleteCutscene(Cutscene cutscene) => Finish(cutscene);

    /// <summary>Ends the cutscene as if it had been played.</summary>
    public void BlockCutscene(Cutscene cutscene) => Finish(cutscene);

    protected override CutscenesProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        StopAll();
        Profile.CompletedCutscenes = SavedIds.Clean<Cutscene>(Profile.CompletedCutscenes, this, "cutscene");
        var active = SavedIds.Clean<Cutscene>(Profile.ActiveCutscenes, this, "cutscene");
        // Completed wins: an id saved in both lists, say "a" active and "a" completed, stays only
        // in the completed one and is not announced at start.
        active.RemoveAll(Profile.CompletedCutscenes.Contains);
        Profile.ActiveCutscenes = active;
    }

    protected override void OnStart()
    {
        StopAll();
        // The property builds a new list, so a handler that completes a cutscene here does not
        // change the list being walked.
        foreach (var cutscene in ActiveCutscenes)
        {
            EventsController.Fire(new CutsceneActivatedEvent(cutscene));
        }

        var conditions = MergeEngineServices.Conditions;
        if (conditions == null)
        {
            return;
        }

        foreach (var cutscene in ConfigRegistry.Current.GetAll<Cutscene>())
        {
            if (IsCutsceneCompleted(cutscene))
            {
                continue;
            }

            // Blocking comes before activation, so a cutscene whose block conditions already hold
            // can be finished before its activation is considered. An empty block list is not
            // observed and so never ends the cutscene.
            if (cutscene.BlockConditions.Count > 0 && !_blockObservers.Contains(cutscene.UnnyId))
            {
                Observe(_blockObservers, conditions, cutscene, cutscene.BlockConditions, () => BlockCutscene(cutscene));
            }

            // Completion is asked again because starting the block observer may have just finished
            // this cutscene.
            if (!IsCutsceneActive(cutscene) && !IsCutsceneCompleted(cutscene) && !_activationObservers.Contains(cutscene.UnnyId))
            {
                Observe(_activationObservers, conditions, cutscene, cutscene.ActivationConditions, () => ActivateCutscene(cutscene));
            }
        }
    }

    protected override void OnReset() => StopAll();

    /// <summary>
    /// Also ends a cutscene that was never active: removing its id then does nothing, but the
    /// completed entry still bars a later activation. Listeners get the same event whether it was
    /// completed or blocked.
    /// </summary>
    private void Finish(Cutscene cutscene)
    {
        if (IsCutsceneCompleted(cutscene))
        {
            Log.Error(this, string.Format("Cutscene {0} is already completed", cutscene.UnnyId));
            return;
        }

        Profile.CompletedCutscenes.Add(cutscene.UnnyId);
        Profile.ActiveCutscenes.Remove(cutscene.UnnyId);

        // A done cutscene waits for nothing any more, however it ended.
        _activationObservers.Stop(cutscene.UnnyId);
        _blockObservers.Stop(cutscene.UnnyId);
        EventsController.Fire(new CutsceneCompletedEvent(cutscene));
    }

    private void Observe(ObserverSet<string> observers, ConditionsController conditions, Cutscene cutscene,
        IReadOnlyList<ConditionBase> list, Action onMet)
    {
        observers.Start(cutscene.UnnyId, conditions, list, isMet =>
        {
            // A condition met after the cutscene has ended is dropped here, before it reaches the
            // error log of the called method.
            if (isMet && !IsCutsceneCompleted(cutscene))
            {
                onMet();
            }
        });
    }

    private void StopAll()
    {
        _activationObservers.StopAll();
        _blockObservers.StopAll();
    }
}
