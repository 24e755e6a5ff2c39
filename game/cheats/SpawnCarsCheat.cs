using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>Shows the debug button that sends a car onto the park's road.</summary>
public sealed class SpawnCarsCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.SpawnCars;

    protected override bool Flag
    {
        get => Flags.SpawnCars;
        set => Flags.SpawnCars = value;
    }

    protected override bool ListensFirst => true;

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.SpawnCarsCheatEvent(isOn));
}
