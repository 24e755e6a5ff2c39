using Dravo.Events;
using Dravo.Tools.Prefs;
using Dravo.Windows;
using Game.Scripts.Cheats;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Progress;

/// <summary>
/// The cheat mode. Switched on by the settings window's hidden gesture, it is remembered under "IsCheater" for
/// good (nothing switches it off): that the player has opened the cheat menu.
/// </summary>
public static class CheatMode
{
    public const string IsCheaterKey = "IsCheater";

    public static bool IsOn => BoolSetting.GetValue(IsCheaterKey, false);

    /// <summary>Offers the cheats in the level window, remembers the cheat mode, opens the cheats window and announces it.</summary>
    public static void Enable()
    {
        EasyCheatsOpenCheat.SetEnable(true);
        BoolSetting.SetValue(IsCheaterKey, true);
        WindowsManager.Instance.Open<CheatsWindow>();
        EventsController.Fire(new CheatEvents.CheatsUnlockedEvent());
    }
}
