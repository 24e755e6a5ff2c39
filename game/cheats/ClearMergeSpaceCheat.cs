/*
 * Empties the main board through a static method that the button's click handler calls after
 * announcing the click; without a main space it does nothing.
 */
using Dravo.Events;
using Dravo.MergeEngine;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>A cheat button that takes every item off the main board.</summary>
public sealed class ClearMergeSpaceCheat : Component
{
    public Button? Button { get; set; }

    public static void ClearMergeSpace()
    {
        if (MergeEngineServices.MainSpace is not { } space)
        {
            return;
        }

        // The loop walks a copy, since RemoveItem may change the collection behind Items during
        // the enumeration.
        foreach (var item in space.Items.ToArray())
        {
            space.RemoveItem(item);
        }
    }

    protected override void OnCreated()
    {
        if (Button is { } button)
        {
            button.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                ClearMergeSpace();
            };
        }
    }
}
