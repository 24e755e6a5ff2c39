using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using Game.Scripts.Park;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Answers a tap on a board task's mark: it always opens the merge-task window for the mark's task.</summary>
public sealed class MergeTaskWindowOpener : WindowOpener
{
    public MergeTaskWindowOpener()
        : base(WindowName.MergeTaskWindow)
    {
    }

    /// <summary>The mark of the last request.</summary>
    public TaskMarkController? TaskMark { get; private set; }

    public override void Init() => EventsController.Subscribe<ParkEvents.OpenMergeTaskWindowEvent>(this, e =>
    {
        TaskMark = e.taskMark;
        Open();
    });

    public override void Open()
    {
        if (TaskMark is { } mark)
        {
            WindowsManager.Instance.Open<MergeTaskWindow, MergeTaskWindowSetup>(new MergeTaskWindowSetup(mark.Task));
        }
    }
}
