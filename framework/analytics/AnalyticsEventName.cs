/*
 * Holds the event names as plain strings, which AnalyticsController.TrackEvent hands to its
 * providers unchanged, so editing a value changes the name they receive.
 */
namespace Dravo.Analytics;

/// <summary>Event names the framework sends ("Install", "Conversion", "Attribution") and those it names for the game.</summary>
public static class AnalyticsEventName
{
    /// <summary>
    /// Constants are copied into the assemblies that use them at compile time, so those need
    /// rebuilding after a value changes.
    /// </summary>
    public const string Install = "Install";
    public const string Conversion = "Conversion";
    public const string Attribution = "Attribution";
    public const string TaskCompleted = "TaskCompleted";
    public const string QuestCompleted = "QuestCompleted";
    public const string CutsceneCompleted = "CutsceneCompleted";
    public const string TutorialCompleted = "TutorialCompleted";
    public const string PlayerLevelUp = "PlayerLevelUp";
    public const string RewardedAdStarted = "RewardedAdStarted";
    public const string RewardedAdRewarded = "RewardedAdRewarded";
    public const string RateUs = "RateUs";
    public const string CheatDetected = "CheatDetected";
}
