using Dravo.Events;
using Dravo.MergeEngine;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>A cheat button that empties the inventory and then says so, so an open inventory window clears its slots.</summary>
public sealed class ClearInventoryCheat : Component
{
    public Button? Button { get; set; }

    public static void ClearInventory()
    {
        MergeEngineServices.Inventory?.Clear();
        EventsController.Fire(new CheatEvents.ClearInventoryCheatEvent());
    }

    protected override void OnCreated()
    {
        if (Button is { } button)
        {
            button.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                ClearInventory();
            };
        }
    }
}
