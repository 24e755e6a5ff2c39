namespace Dravo.Analytics;

/// <summary>Property names the framework sends ("UserId", "InstallSource", "InstallMode", "GameTime") and those it names for the game.</summary>
public static class AnalyticsPropertyName
{
    public const string UserId = "UserId";
    public const string InstallSource = "InstallSource";
    public const string InstallMode = "InstallMode";
    public const string Cheater = "Cheater";
    public const string PlayerLevel = "PlayerLevel";
    public const string GameTime = "GameTime";
    public const string SessionNumber = "SessionNumber";
}
