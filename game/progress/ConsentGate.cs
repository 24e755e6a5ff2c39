using System.Collections;
using Dravo.Ad.ApplovinMax;
using Dravo.Tools.Log;
using Dravo.Tools.Prefs;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;

namespace Game.Scripts.Progress;

/// <summary>
/// The consent gate of start-up: asks the player once, in the consent window, whether the device's data may be used
/// for ads, and stores the answer as "GDPR.Accept" (1 or 0), which the ad network reads when it starts. A window
/// closed without an answer stores nothing: ads start without consent, and the next start asks again.
/// </summary>
public static class ConsentGate
{
    public const string Key = ApplovinMaxAdProvider.ConsentKey;

    public static bool IsAnswered => SettingsStore.HasKey(Key);

    public static IEnumerator Pass()
    {
        if (IsAnswered)
        {
            Log.Info(typeof(ConsentGate), "Consent answered before: " + BoolSetting.GetValue(Key, false));
            yield break;
        }

        var manager = WindowsManager.Instance;
        manager.AddWindowTemplates(new[] { ConsentWindowTemplate.Create() });
        manager.Open<ConsentWindow, ConsentWindowSetup>(new ConsentWindowSetup(isAccepted =>
        {
            BoolSetting.SetValue(Key, isAccepted);
            SettingsStore.Save();
            Log.Info(typeof(ConsentGate), "Consent: " + isAccepted);
        }));
        while (manager.GetCurrentState<ConsentWindow>() != WindowState.Closed)
        {
            yield return null;
        }

        if (!IsAnswered)
        {
            Log.Warning(typeof(ConsentGate), "The consent window was closed without an answer; asked again at the next start");
        }
    }
}
