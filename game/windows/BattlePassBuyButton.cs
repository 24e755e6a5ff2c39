/*
 * Turns a click into a request for the buy window, carrying the pass id last given to Init, which
 * the battle-pass window calls from its Setup.
 */
using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>The battle-pass window's button that asks for the buy window of the pass it shows.</summary>
public sealed class BattlePassBuyButton : Component
{
    public Button? Button { get; set; }

    public BattlePassId BattlePassId { get; private set; } = BattlePassId.None;

    public void Init(BattlePassId battlePassId) => BattlePassId = battlePassId;

    protected override void OnCreated()
    {
        // Button has to be set by the time this runs, or no handler is attached.
        if (Button is { } button)
        {
            button.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                // The id is read at the click, so Init may follow or be repeated; before it, the
                // event carries None.
                EventsController.Fire(new BattlePassUiEvents.OpenBattlePassBuyWindowEvent(BattlePassId));
            };
        }
    }
}
