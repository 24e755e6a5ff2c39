using Dravo.Events;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>
/// A two-state control of the cheats window: a tap flips it. It tells its listeners only when its value really
/// changes, whether by a tap or by <see cref="SetIsOn"/>.
/// </summary>
public sealed class CheatToggle : Component
{
    private static readonly Color OnColor = Palette.Go;
    private static readonly Color OffColor = Palette.Muted;

    public Button? Button { get; set; }

    public Image? Pill { get; set; }

    public Text? StateText { get; set; }

    public bool IsOn { get; private set; }

    public event Action<bool>? ValueChanged;

    public void SetIsOn(bool isOn)
    {
        if (IsOn == isOn)
        {
            return;
        }

        IsOn = isOn;
        Show();
        ValueChanged?.Invoke(isOn);
    }

    protected override void OnCreated()
    {
        Show();
        if (Button is { } button)
        {
            button.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                SetIsOn(!IsOn);
            };
        }
    }

    private void Show()
    {
        if (StateText is not null)
        {
            StateText.Value = LiveOpsService.Current.Localize(IsOn ? "UI/On" : "UI/Off");
        }

        if (Pill is not null)
        {
            Pill.Color = IsOn ? OnColor : OffColor;
        }
    }
}
