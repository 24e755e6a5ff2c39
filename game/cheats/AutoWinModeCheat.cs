using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>
/// The auto-win mode: switched on, it empties the board and gives every active task the items it asks for; while
/// it is on, the cheats observer gives each newly activated task its items too.
/// </summary>
public sealed class AutoWinModeCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.AutoWinMode;

    protected override bool Flag
    {
        get => Flags.AutoWinMode;
        set => Flags.AutoWinMode = value;
    }

    /// <summary>
    /// Puts on the task's board (the event's board for a location event's task) the items of its has-item ready
    /// conditions and of its required items, each into the free cell nearest the centre; what finds no free cell waits
    /// in the board's queue.
    /// </summary>
    public static void GiveItemsForTask(Balancy.Models.Task task)
    {
        foreach (var condition in task.ReadyConditions)
        {
            if (condition is ConditionHasItem { Item: { } item } hasItem)
            {
                Give(item, hasItem.Count, hasItem.MergeSpaceId);
            }
        }

        foreach (var required in task.RequiredItems)
        {
            if (required.Item is { } item)
            {
                Give(item, required.Count, task.ItemsSpace);
            }
        }
    }

    protected override void Apply(bool isOn)
    {
        if (!isOn || MergeEngineServices.Tasks is not { } tasks)
        {
            return;
        }

        ClearMergeSpaceCheat.ClearMergeSpace();
        foreach (var task in tasks.ActiveTasks)
        {
            GiveItemsForTask(task);
        }
    }

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.AutoWinModeCheatEvent(isOn));

    private static void Give(Item item, int count, MergeSpaceId board)
    {
        var space = MergeEngineServices.GetSpaceController(board);
        if (space is null)
        {
            return;
        }

        var level = new MergeChainLevel(item.Chain.UnnyId, item.Level);
        for (var i = 0; i < count; i++)
        {
            if (space.FindFreeCell(space.Center, out var cell))
            {
                space.SpawnItem(level, ItemModifierType.None, space.Center, cell);
            }
            else
            {
                MergeEngineServices.Items.AddItemToQueue(space.Id, level);
            }
        }
    }
}
