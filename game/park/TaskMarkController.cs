using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine.View;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using static Game.Scripts.Windows.UiParts;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Park;

/// <summary>
/// The mark of an active task over its park element: "!" while the board lacks what the task needs, a check once
/// it is ready. A tap on it (<see cref="ParkTapController"/>) asks for the task's window by the task's type. It is
/// registered for the cutscenes that point at it.
/// </summary>
public sealed class TaskMarkController : ParkObject
{
    public static readonly Vector2 Size = new(68, 68);

    private static readonly Color WaitingColor = Palette.MarkWaiting;
    private static readonly Color ReadyColor = Palette.Go;

    private Task? _task;

    public Task Task => _task ?? throw new InvalidOperationException("The mark has no task.");

    public bool IsReady { get; private set; }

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
}
