/*
 * Holds the cutscene until a TaskVisualSequenceFinishedEvent arrives. The start either completes
 * at once or shades the view and subscribes; the event handler and the stop both unsubscribe.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Cutscenes;
using Game.Scripts.Progress;
using static Game.Scripts.Events.GameEvents.TaskVisualEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>Done when the park's task or decoration visual sequence has finished; at once when neither runs.</summary>
public sealed class WaitForTaskVisualSequenceActionHandler : CutsceneAction<CutsceneActionWaitForTaskVisualSequence>
{
    private readonly CutsceneView _view;
    /// <summary>
    /// Kept in a field so that subscribing and unsubscribing pass the same delegate instance.
    /// </summary>
    private readonly Action<TaskVisualSequenceFinishedEvent> _onFinished;

    public WaitForTaskVisualSequenceActionHandler(CutsceneView view)
    {
        _view = view;
        _onFinished = _ =>
        {
            EventsController.Unsubscribe(_onFinished!);
            Complete();
        };
    }

    protected override void OnStart()
    {
        // Checked before subscribing: with neither sequence running, no finish may come to end the
        // wait.
        if (GameServices.TaskVisualSequence is not { IsRunning: true } && GameServices.DecorationVisualSequence is not { IsRunning: true })
        {
            Complete();
            return;
        }

        _view.ShowShadeOnly();
        EventsController.Subscribe(this, _onFinished);
    }

    protected override void OnStop() => EventsController.Unsubscribe(_onFinished);
}
