using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>The easy-open switch: while it is on, the level window offers a button to the cheats window.</summary>
public sealed class EasyCheatsOpenCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.EasyCheatsOpen;

    protected override bool Flag
    {
        get => Flags.EasyCheatsOpen;
        set => Flags.EasyCheatsOpen = value;
    }

    /// <summary>Stores the state and announces it, without a toggle.</summary>
    public static void SetEnable(bool isOn)
    {
        Progress.GameServices.Cheats.EasyCheatsOpen = isOn;
        EventsController.Fire(new CheatEvents.EasyCheatsOpenCheatEvent(isOn));
    }

    // Stored and announced before the toggle shows it.
    protected override void OnValueChanged(bool isOn)
    {
        Flag = isOn;
        Fire(isOn);
        Toggle?.SetIsOn(isOn);
    }

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.EasyCheatsOpenCheatEvent(isOn));
}
