using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>A cheat button that asks for the promotion of the maker's other game at once.</summary>
public sealed class CrossPromoCheat : Component
{
    public Button? Button { get; set; }

    protected override void OnCreated()
    {
        if (Button is { } button)
        {
            button.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                EventsController.Fire(new CrossPromoEvents.CrossPromoEnabledEvent(true));
            };
        }
    }
}
