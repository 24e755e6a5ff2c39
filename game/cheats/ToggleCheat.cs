using GameEngine;

namespace Game.Scripts.Cheats;

/// <summary>
/// A cheat switched by a toggle. When created it sets the toggle to the run's flag and listens to it (listening
/// first when <see cref="ListensFirst"/>, so a toggle that stood otherwise announces the flag at once); on a change
/// it stores the value, sets the toggle, runs its own step and fires its event with the flag.
/// </summary>
public abstract class ToggleCheat : Component
{
    public CheatToggle? Toggle { get; set; }

    protected static CheatFlags Flags => Progress.GameServices.Cheats;

    /// <summary>The run's flag of this cheat.</summary>
    protected abstract bool Flag { get; set; }

    protected virtual bool ListensFirst => false;

    protected override void OnCreated()
    {
        if (Toggle is not { } toggle)
        {
            return;
        }

        if (ListensFirst)
        {
            toggle.ValueChanged += OnValueChanged;
            toggle.SetIsOn(Flag);
        }
        else
        {
            toggle.SetIsOn(Flag);
            toggle.ValueChanged += OnValueChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (Toggle is { } toggle)
        {
            toggle.ValueChanged -= OnValueChanged;
        }
    }

    protected virtual void OnValueChanged(bool isOn)
    {
        Flag = isOn;
        Toggle?.SetIsOn(isOn);
        Apply(isOn);
        Fire(Flag);
    }

    /// <summary>What the cheat itself does on a change, before its event.</summary>
    protected virtual void Apply(bool isOn)
    {
    }

    protected abstract void Fire(bool isOn);
}
