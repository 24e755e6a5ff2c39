using System.Collections;
using System.Globalization;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using Task = Balancy.Models.Task;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Plays a task completed in the park: input blocked and windows closed, the park character walks to the task's
/// element while the camera glides and zooms to it, each of the task's elements rises to its new level, the next
/// task marks appear one by one half a second apart, the camera goes back to the player's zoom, input is released and <see cref="TaskVisualEvents.TaskVisualSequenceFinishedEvent"/> is fired. It plays only while the
/// "Main" scene is shown (not during a scene change) and only for a task with a park element. Tasks completed while
/// it plays are played after it.
/// </summary>
public sealed class TaskVisualSequence : Component
{
    public const float ScrollDuration = 0.6f;
    public const float MarksInterval = 0.5f;
    public const float FocusZoom = 1.25f;
    public const float WalkSeconds = 1.4f;

    private readonly Queue<Task> _tasks = new();
    private readonly DisposableBag _subscriptions = new();
    private ParkView? _park;
    private float _startTime;

    public bool IsRunning { get; private set; }

    public static TaskVisualSequence Create(ParkView park)
    {
        var sequence = park.SceneObject.AddComponent<TaskVisualSequence>();
        sequence._park = park;
        return sequence;
    }

    protected override void OnCreated()
    {
        GameServices.TaskVisualSequence = this;
        EventsController.Subscribe<TaskCompletedEvent>(this, OnTaskCompleted, _subscriptions);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        if (ReferenceEquals(GameServices.TaskVisualSequence, this))
        {
            GameServices.TaskVisualSequence = null;
        }

        // Never leave the input blocked by a park that is gone.
        GameServices.InteractiveBlocker.Remove(this);
    }

    private static bool IsParkShown =>
        MergeEngineServices.CurrentScene == Balancy.Models.SceneName.Main && MergeEngineServices.ScenesChanger is not { IsLoading: true };

    private void OnTaskCompleted(TaskCompletedEvent completed)
    {
        if (!IsParkShown || string.IsNullOrEmpty(completed.task.ParkElementId))
        {
            return;
        }

        _tasks.Enqueue(completed.task);
        if (!IsRunning)
        {
            Begin();
        }
    }

    private void Begin()
    {
        IsRunning = true;
        _startTime = VisualSequenceSteps.Start(this);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        // The camera comes back to the player's zoom and height at the end.
        var before = _park is { } start ? (Zoom: start.Camera.Zoom, Y: start.Camera.Centre.Y) : (Zoom: 1f, Y: 0f);
        ParkElementView? last = null;
        while (_tasks.TryDequeue(out var task))
        {
            var park = _park;
            var main = park?.GetElement(task.ParkElementId);
            if (park is not null && main is not null)
            {
                last = main;
                var arrived = false;
                var walked = GameServices.Character is null;
                GameServices.Character?.WalkTo(main.FootPoint, WalkSeconds, () => walked = true);
                park.Camera.ScrollTo(main, ScrollDuration, () => arrived = true, Math.Max(park.Camera.Zoom, FocusZoom));
                while (!arrived || !walked)
                {
                    yield return null;
                }

                if (GameServices.Character is { } keeper)
                {
                    GameServices.ParkCharacter?.SetPlace(main.ElementId, new System.Numerics.Vector3(keeper.Position, 0));
                    Log.Info(this, "The park character stands by " + main.ElementId);
                }
            }

            foreach (var id in ParkController.ElementsOf(task))
            {
                var element = park?.GetElement(id);
                if (element is null)
                {
                    continue;
                }

                var done = false;
                element.PlayLevelUp(GameServices.Park?.GetLevel(id) ?? element.Level + 1, () => done = true);
                while (!done)
                {
                    yield return null;
                }
            }

            if (park is not null)
            {
                park.SyncMarks();
                while (park.TakeNextHeldMark() is { } mark)
                {
                    // A next mark may stand in another area: the view glides to it before it pops up.
                    if (park.GetElement(mark.Task.ParkElementId) is { } next)
                    {
                        last = next;
                        var shown = false;
                        park.Camera.ScrollTo(next, ScrollDuration, () => shown = true);
                        while (!shown)
                        {
                            yield return null;
                        }
                    }

                    ParkView.ShowHeldMark(mark);
                    yield return new WaitSeconds(MarksInterval);
                }
            }
        }

        if (_park?.Camera is { } camera && last is not null && (camera.Zoom != before.Zoom || camera.Centre.Y != before.Y))
        {
            var back = false;
            camera.ScrollTo(new System.Numerics.Vector2(camera.FocusOf(last, before.Zoom).X, before.Y), ScrollDuration, () => back = true, before.Zoom);
            while (!back)
            {
                yield return null;
            }
        }

        Finish();
    }

    private void Finish() => VisualSequenceSteps.Finish(this, _startTime, () => IsRunning = false);
}
