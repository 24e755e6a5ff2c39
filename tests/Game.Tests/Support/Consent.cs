using Game.Scripts.Progress;
using GameEngine;

namespace Game.Tests.Support;

/// <summary>The player answered the consent window at an earlier start, so a boot goes straight on.</summary>
internal static class Consent
{
    public static void AnsweredBefore() => SettingsStore.SetInt(ConsentGate.Key, 1);
}
