using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;

namespace Dravo.MergeEngine.Cutscenes;

/// <summary>
/// Runs one cutscene's actions from a queue, one after another. Each action is announced with
/// <see cref="CutsceneActionStartedEvent"/> just before it starts; when the runner is left without a current action
/// (the queue is done, the cutscene was skipped or stopped) it announces an empty action at position -1.
/// </summary>
public sealed class CutsceneRunner
{
    private readonly Queue<(CutsceneActionBase Model, int Index)> _queue = new();
    private readonly CutsceneActionsRegistry _actions;
    private readonly Action<CutsceneRunner> _onFinished;
    private bool _isPumping;

    public CutsceneRunner(Cutscene cutscene, CutsceneActionsRegistry actions, Action<CutsceneRunner> onFinished)
    {
        Cutscene = cutscene;
        _actions = actions;
        _onFinished = onFinished;
        for (var i = 0; i < cutscene.Actions.Count; i++)
        {
            _queue.Enqueue((cutscene.Actions[i], i));
        }
    }

    public Cutscene Cutscene { get; }

    public CutsceneAction? CurrentAction { get; private set; }

    /// <summary>Position of the current action; -1 without one.</summary>
    public int CurrentIndex => CurrentAction?.Index ?? -1;

    public bool IsRunning { get; private set; }

    public bool IsFinished { get; private set; }

    public void Run()
    {
        if (IsRunning || IsFinished)
        {
            return;
        }

        IsRunning = true;
        Pump();
    }

    /// <summary>Ends the cutscene now, as if its last action had ended: the finish callback runs.</summary>
    public void Skip()
    {
        if (!IsRunning)
        {
            return;
        }

        _queue.Clear();
        StopCurrent();
        Finish();
    }

    /// <summary>Abandons the cutscene: the current action is stopped and the finish callback does not run.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        _queue.Clear();
        IsRunning = false;
        IsFinished = true;
        StopCurrent();
        FireNoAction();
    }

    internal void OnActionCompleted(CutsceneAction action)
    {
        if (!ReferenceEquals(action, CurrentAction))
        {
            return;
        }

        CurrentAction = null;
        if (!_isPumping)
        {
            Pump();
        }
    }

    // A loop rather than recursion: actions that end at once would otherwise nest one call per action.
    private void Pump()
    {
        _isPumping = true;
        try
        {
            while (IsRunning && CurrentAction == null)
            {
                if (!_queue.TryDequeue(out var next))
                {
                    Finish();
                    return;
                }

                var action = _actions.Create(next.Model);
                if (action == null)
                {
                    Log.Error(this, string.Format("No handler for cutscene action {0} ({1} of cutscene {2}); it is skipped",
                        next.Model.GetType().Name, next.Index, Cutscene.UnnyId));
                    continue;
                }

                action.Bind(this, next.Model, next.Index);
                CurrentAction = action;
                EventsController.Fire(new CutsceneActionStartedEvent(next.Model, next.Index, Cutscene));

                // A subscriber may have skipped or stopped the cutscene.
                if (IsRunning && ReferenceEquals(CurrentAction, action))
                {
                    action.Start();
                }
            }
        }
        finally
        {
            _isPumping = false;
        }
    }

    private void StopCurrent()
    {
        var current = CurrentAction;
        CurrentAction = null;
        current?.Stop();
    }

    private void Finish()
    {
        IsRunning = false;
        IsFinished = true;
        FireNoAction();
        _onFinished(this);
    }

    private void FireNoAction() => EventsController.Fire(new CutsceneActionStartedEvent(null, -1, Cutscene));
}
