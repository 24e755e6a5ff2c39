using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Cutscenes;

/// <summary>
/// Plays the active cutscenes one after another, in the order they became active. It plays only once enabled and
/// while the game's gate (<see cref="CanStart"/>) allows a new cutscene; the game calls <see cref="TryPlayNext"/>
/// when its gate opens. A played cutscene is completed through the cutscenes manager; one that is completed or
/// blocked from elsewhere while it plays is abandoned.
/// </summary>
public sealed class CutscenesPlayer
{
    private readonly List<Cutscene> _queue = new();
    private readonly Action<CutsceneRunner> _onRunnerFinished;

    public CutscenesPlayer(CutsceneActionsRegistry actions)
    {
        Actions = actions;
        _onRunnerFinished = OnRunnerFinished;
        EventsController.Subscribe<CutsceneActivatedEvent>(this, OnCutsceneActivated);
        EventsController.Subscribe<CutsceneCompletedEvent>(this, OnCutsceneCompleted);
    }

    public CutsceneActionsRegistry Actions { get; }

    /// <summary>The game's gate: a new cutscene starts only while it returns true (no gate: always).</summary>
    public Func<bool>? CanStart { get; set; }

    public bool IsEnabled { get; private set; }

    public CutsceneRunner? CurrentRunner { get; private set; }

    public Cutscene? CurrentCutscene => CurrentRunner?.Cutscene;

    public bool IsPlaying => CurrentRunner != null;

    /// <summary>Active cutscenes waiting to be played, the next first.</summary>
    public IReadOnlyList<Cutscene> Queue => _queue;

    public void Enable()
    {
        IsEnabled = true;
        TryPlayNext();
    }

    public void Disable() => IsEnabled = false;

    /// <summary>Starts the next waiting cutscene when nothing plays and the gate allows it.</summary>
    public bool TryPlayNext()
    {
        if (!IsEnabled || IsPlaying || _queue.Count == 0 || (CanStart != null && !CanStart()))
        {
            return false;
        }

        var cutscene = _queue[0];
        _queue.RemoveAt(0);
        Log.Info(this, "StartCutscene " + cutscene.UnnyId);
        var runner = new CutsceneRunner(cutscene, Actions, _onRunnerFinished);
        CurrentRunner = runner;
        EventsController.Fire(new CutsceneStartedEvent(cutscene));
        if (ReferenceEquals(CurrentRunner, runner))
        {
            runner.Run();
        }

        return true;
    }

    /// <summary>Skips the rest of the playing cutscene when it may be skipped; it counts as completed.</summary>
    public bool Skip()
    {
        if (CurrentRunner is not { Cutscene.IsSkippable: true } runner)
        {
            return false;
        }

        runner.Skip();
        return true;
    }

    private void OnCutsceneActivated(CutsceneActivatedEvent activated)
    {
        var cutscene = activated.cutscene;
        if (!ReferenceEquals(CurrentCutscene, cutscene) && !_queue.Contains(cutscene))
        {
            _queue.Add(cutscene);
        }

        TryPlayNext();
    }

    private void OnCutsceneCompleted(CutsceneCompletedEvent completed)
    {
        _queue.Remove(completed.cutscene);
        var runner = CurrentRunner;
        if (runner == null || !ReferenceEquals(runner.Cutscene, completed.cutscene))
        {
            return;
        }

        // Completed or blocked from elsewhere while it played.
        CurrentRunner = null;
        runner.Stop();
        TryPlayNext();
    }

    private void OnRunnerFinished(CutsceneRunner runner)
    {
        if (!ReferenceEquals(CurrentRunner, runner))
        {
            return;
        }

        CurrentRunner = null;
        var cutscenes = MergeEngineServices.Cutscenes;
        if (cutscenes != null && !cutscenes.IsCutsceneCompleted(runner.Cutscene))
        {
            cutscenes.CompleteCutscene(runner.Cutscene);
        }

        TryPlayNext();
    }
}
