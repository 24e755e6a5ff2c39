using Dravo.MergeEngine.View;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>One on/off row of the settings window: the whole row is its button; a pill shows the state.</summary>
public sealed class SettingsSwitch : Component
{
    private static readonly Color OnColor = Palette.Go;
    private static readonly Color OffColor = Palette.Muted;

    public Button? Button { get; set; }

    public Text? StateText { get; set; }

    public Image? StatePill { get; set; }

    public string OnText { get; set; } = "On";

    public string OffText { get; set; } = "Off";

    public bool IsOn { get; private set; }

    public void Show(bool isOn)
    {
        IsOn = isOn;
        if (StateText is not null)
        {
            StateText.Value = isOn ? OnText : OffText;
        }

        if (StatePill is not null)
        {
            StatePill.Color = isOn ? OnColor : OffColor;
        }
    }
}
