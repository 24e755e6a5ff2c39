using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>Shows the debug button that brings a guest into the park.</summary>
public sealed class SpawnGuestsCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.SpawnGuests;

    protected override bool Flag
    {
        get => Flags.SpawnGuests;
        set => Flags.SpawnGuests = value;
    }

    protected override bool ListensFirst => true;

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.SpawnGuestsCheatEvent(isOn));
}
