using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.Hud;

/// <summary>
/// On the energy counter while unlimited energy runs: the infinity sign and the time it has left take the place of
/// the amount, which comes back when it ends.
/// </summary>
public sealed class UnlimitedEnergyTimer : Component
{
    private int _shownSeconds = int.MinValue;

    public Text? AmountText { get; set; }

    public Text? TimerText { get; set; }

    protected override void OnFrame()
    {
        var left = MergeEngineServices.Energy?.UnlimitedTimeLeft ?? 0;
        var seconds = left > 0 ? (int)Math.Ceiling(left) : -1;
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        AmountText?.SceneObject.SetActive(seconds < 0);
        TimerText?.SceneObject.SetActive(seconds >= 0);
        if (seconds >= 0 && TimerText is { } text)
        {
            text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, LiveOpsService.Current.Localize("UI/UnlimitedEnergy"), CachedTexts.Time(seconds));
        }
    }
}
