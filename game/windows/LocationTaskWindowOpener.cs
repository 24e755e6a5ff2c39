using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Park;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Answers a tap on a location task's mark: a ready task is completed at once (the board gives the items, the
/// rewards are granted); otherwise, or when the board could not give them after all, the task's window opens.
/// </summary>
public sealed class LocationTaskWindowOpener : WindowOpener
{
    public LocationTaskWindowOpener()
        : base(WindowName.LocationTaskWindow)
    {
    }

    /// <summary>The mark of the last request.</summary>
    public TaskMarkController? TaskMark { get; private set; }

    public override void Init() => EventsController.Subscribe<ParkEvents.OpenLocationTaskWindowEvent>(this, OnOpenRequested);

    public override void Open()
    {
        if (TaskMark is { } mark)
        {
            WindowsManager.Instance.Open<LocationTaskWindow, LocationTaskWindowSetup>(new LocationTaskWindowSetup(mark.Task));
        }
    }

    private void OnOpenRequested(ParkEvents.OpenLocationTaskWindowEvent request)
    {
        TaskMark = request.taskMark;
        var task = request.taskMark.Task;
        var tasks = MergeEngineServices.Tasks;
        if (tasks is not null && tasks.IsTaskReady(task) && tasks.CompleteTask(task))
        {
            return;
        }

        Open();
    }
}
