using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Windows;

/// <summary>The rows of a park task's window: each item the task takes, how many of it the board holds, and how many the live event's tasks want too.</summary>
public static class TaskNeedsList
{
    public static void Fill(SceneObject list, Task task)
    {
        var texts = LiveOpsService.Current;
        Clear(list);
        var required = task.RequiredItems;
        const float rowHeight = 1f / 3;
        for (var i = 0; i < required.Count; i++)
        {
            var need = required[i];
            var have = MergeEngineServices.Space?.GetAvailableItemsCount(new MergeChainLevel(need.Item.Chain.UnnyId, need.Item.Level)) ?? 0;
            var row = Box(list, "Need " + need.Item.UnnyId, new Vector2(0, i * rowHeight), new Vector2(1, (i + 1) * rowHeight), Palette.Card);
            row.Rect!.OffsetMin = new Vector2(0, 4);
            row.Rect.OffsetMax = new Vector2(0, -4);
            Picture(row, "Icon", new Vector2(0.09f, 0.5f), new Vector2(52, 52), ItemSpriteAtlas.Instance.Get(need.Item.UnnyId));
            var contested = WantedByTheEvent(need.Item);
            Label(row, "Name", new Vector2(0.18f, 0), new Vector2(0.68f, contested > 0 ? 0.62f : 1), texts.Localize(need.Item.NameLoc), 28, Palette.Ink, TextAlignment.Left);
            if (contested > 0)
            {
                // Handing it to the event's task takes it from the board, and from this task.
                Label(row, "Event Wants", new Vector2(0.18f, 0.58f), new Vector2(0.98f, 0.98f), string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/EventWantsToo"), contested), 18, Palette.Missing, TextAlignment.Left);
            }

            var count = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(have, need.Count), need.Count);
            Label(row, "Count", new Vector2(0.68f, 0), new Vector2(0.95f, 1), (have >= need.Count ? "\u2714 " : string.Empty) + count, 28, have >= need.Count ? Palette.Enough : Palette.Missing, TextAlignment.Right);
        }
    }

    /// <summary>How many of an item the live event's active tasks ask for.</summary>
    private static int WantedByTheEvent(Item item)
    {
        var count = 0;
        foreach (var task in MergeEngineServices.Tasks?.ActiveTasks ?? Array.Empty<Task>())
        {
            if (task.Type != TaskType.RegularEvent)
            {
                continue;
            }

            foreach (var required in task.RequiredItems)
            {
                if (required.Item == item)
                {
                    count += required.Count;
                }
            }
        }

        return count;
    }
}
