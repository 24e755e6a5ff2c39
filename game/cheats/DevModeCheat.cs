using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>The developer mode: shows the cheats observer's debug buttons and the attractions' call-guest buttons.</summary>
public sealed class DevModeCheat : ToggleCheat
{
    public static bool IsOn => Progress.GameServices.Cheats.DevMode;

    protected override bool Flag
    {
        get => Flags.DevMode;
        set => Flags.DevMode = value;
    }

    protected override void Fire(bool isOn) => EventsController.Fire(new CheatEvents.DevModeCheatEvent(isOn));
}
