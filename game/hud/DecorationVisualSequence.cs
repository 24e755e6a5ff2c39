using System.Collections;
using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using Dravo.Windows;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Hud;

/// <summary>
/// Plays each unique decoration won: input blocked and windows closed, once the park is shown (and no task is being
/// played there) the camera glides and zooms to the decoration on the isle and its new level grows in. Decorations won
/// meanwhile are played one after the other; at the end input is released and
/// <see cref="TaskVisualEvents.TaskVisualSequenceFinishedEvent"/> is fired once.
/// </summary>
public sealed class DecorationVisualSequence
{
    public const float ScrollDuration = 0.7f;
    public const float ShowSeconds = 1.1f;

    private readonly Queue<(IsleDecoration Decoration, int Level)> _queue = new();
    private float _startTime;

    public DecorationVisualSequence()
    {
        EventsController.Subscribe<DecorationEvents.UniqueDecorationGotEvent>(this, OnGot);
    }

    public bool IsRunning { get; private set; }

    private static bool IsParkReady =>
        MergeEngineServices.CurrentScene == SceneName.Main && MergeEngineServices.ScenesChanger is not { IsLoading: true }
        && GameServices.TaskVisualSequence is not { IsRunning: true };

    private void OnGot(DecorationEvents.UniqueDecorationGotEvent got)
    {
        _queue.Enqueue((got.decoration, got.level));
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        _startTime = VisualSequenceSteps.Start(this);
        if (RoutineHost.Run(Play()) is null)
        {
            Finish();
        }
    }

    private IEnumerator Play()
    {
        while (!IsParkReady)
        {
            yield return null;
        }

        while (_queue.TryDequeue(out var next))
        {
            var view = ObjectsHolder.ObjectsById.TryGetValue(next.Decoration.Name, out var registered) ? registered.GetComponent<UniqueDecorationView>() : null;
            var camera = view?.SceneObject.GetComponentInParent<CameraMoveController>();
            if (view is null || camera is null)
            {
                continue;
            }

            var arrived = false;
            if (camera.ContentPointOf(view.SceneObject) is { } point)
            {
                camera.ScrollTo(point, ScrollDuration, () => arrived = true, Math.Max(camera.Zoom, TaskVisualSequence.FocusZoom));
            }
            else
            {
                arrived = true;
            }

            while (!arrived)
            {
                yield return null;
            }

            view.ShowLevel(next.Level, animated: true);
            yield return new WaitSeconds(ShowSeconds);
        }

        Finish();
    }

    private void Finish() => VisualSequenceSteps.Finish(this, _startTime, () => IsRunning = false);
}
