using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using Task = Balancy.Models.Task;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The mark of an active task over its park element: "!" while the board lacks what the task needs, a check once
/// it is ready. A tap asks for the task's window by the task's type (a location task or a board task); other types ask for nothing.
/// </summary>
public sealed class TaskMarkController : Component
{
    public static readonly Vector2 Size = new(68, 68);

    private static readonly Color WaitingColor = Palette.MarkWaiting;
    private static readonly Color ReadyColor = Palette.Go;

    private Task? _task;

    public Task Task => _task ?? throw new InvalidOperationException("The mark has no task.");

    public bool IsReady { get; private set; }

    public Button? Button { get; private set; }

    public Image? Background { get; private set; }

    public Text? Sign { get; private set; }

    public static TaskMarkController Create(SceneObject slot, Task task, bool isReady)
    {
        var root = Centered(slot, "Mark " + task.UnnyId, new Vector2(0.5f, 0.5f), Size);
        var mark = root.AddComponent<TaskMarkController>();
        mark._task = task;
        var frame = root.AddComponent<Image>();
        frame.Color = Color.White;
        mark.Background = Box(root, "Face", Vector2.Zero, Vector2.One, WaitingColor).GetComponent<Image>();
        mark.Background!.SceneObject.Rect!.OffsetMin = new Vector2(5, 5);
        mark.Background.SceneObject.Rect.OffsetMax = new Vector2(-5, -5);
        mark.Sign = Label(root, "Sign", Vector2.Zero, Vector2.One, "!", 44, Color.White, TextAlignment.Center);
        mark.Button = root.AddComponent<Button>();
        mark.Button.Clicked += mark.OnClicked;
        root.AddComponent<ObjectId>().SetId(ObjectIdOf(task));
        mark.SetReady(isReady);
        return mark;
    }

    /// <summary>The id a task's mark is registered under, for cutscenes to point at.</summary>
    public static string ObjectIdOf(Task task) => "mark_" + task.UnnyId;

    public void SetReady(bool isReady)
    {
        IsReady = isReady;
        if (Background is not null)
        {
            Background.Color = isReady ? ReadyColor : WaitingColor;
        }

        if (Sign is not null)
        {
            Sign.Value = isReady ? "\u2714" : "!";
        }
    }

    /// <summary>What a tap on the mark does: the request for the task's window.</summary>
    public void Tap()
    {
        switch (Task.Type)
        {
            case TaskType.Location:
                EventsController.Fire(new ParkEvents.OpenLocationTaskWindowEvent(this));
                break;
            case TaskType.MergeSpace:
                EventsController.Fire(new ParkEvents.OpenMergeTaskWindowEvent(this));
                break;
        }
    }

    private void OnClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        Tap();
    }
}
