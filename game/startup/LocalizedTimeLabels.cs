using Dravo.Tools.Time;
using Services.LiveOps;

namespace Game.Scripts.Startup;

/// <summary>Gives the timers the unit labels of the player's language ("Time/S", "Time/M", "Time/H", "Time/D"), read at every use.</summary>
public static class LocalizedTimeLabels
{
    public static void Install()
    {
        TimeFormatter.GetLocalizationForSeconds = static () => LiveOpsService.Current.Localize("Time/S");
        TimeFormatter.GetLocalizationForMinutes = static () => LiveOpsService.Current.Localize("Time/M");
        TimeFormatter.GetLocalizationForHours = static () => LiveOpsService.Current.Localize("Time/H");
        TimeFormatter.GetLocalizationForDays = static () => LiveOpsService.Current.Localize("Time/D");
    }
}
