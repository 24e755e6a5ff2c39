namespace Dravo.Analytics.Crashlytics;

/// <summary>Settings of the crash reporter ("Settings/CrashlyticsAnalyticsConfig.json"): its address (a DSN, empty: no reports) and the property switch.</summary>
public sealed class CrashlyticsAnalyticsConfig : AnalyticsConfig<CrashlyticsAnalyticsConfig>
{
    /// <summary>User properties not marked important are not set as custom keys.</summary>
    public bool setOnlyImportantUserProperties;

    /// <summary>Where reports go; it holds the project's key, so it is kept out of logs. Empty: the reporter stays off.</summary>
    public string dsn = string.Empty;
}
