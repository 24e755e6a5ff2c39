using Dravo.Tools.Singleton;

namespace Services.Attribution;

/// <summary>
/// What the desktop's attribution stand-ins answer ("Settings/AttributionStandInConfig.json"). A desktop install has
/// no attribution: by default every source answers organic (no campaign) a moment after it is asked.
/// </summary>
public sealed class AttributionStandInConfig : ConfigSingleton<AttributionStandInConfig>
{
    public StandInAnswer appsFlyer = new();

    public StandInAnswer adjust = new();

    public StandInAnswer appLink = new();

    public StandInAnswer deferredAppLink = new();

    public StandInAnswer installReferrer = new();

    /// <summary>How many times a source asks before it gives up.</summary>
    public int maxAttempts = 3;

    /// <summary>Real seconds between a failed attempt and the next.</summary>
    public float retryDelaySeconds = 2f;

    /// <summary>The packaged settings, or the built-in defaults when the asset is missing (the miss is logged).</summary>
    public static AttributionStandInConfig Current => Instance ?? new AttributionStandInConfig();

    public StandInAnswer For(AttributionSource source) => source switch
    {
        AttributionSource.AppsFlyer => appsFlyer,
        AttributionSource.Adjust => adjust,
        AttributionSource.AppLink => appLink,
        AttributionSource.DeferredAppLink => deferredAppLink,
        _ => installReferrer,
    };

    /// <summary>One source's answer.</summary>
    public sealed class StandInAnswer
    {
        /// <summary>Real seconds before the first answer.</summary>
        public float delaySeconds = 1f;

        /// <summary>The campaign the install came from; empty: organic.</summary>
        public string campaign = string.Empty;

        /// <summary>The network or media source of the campaign.</summary>
        public string network = string.Empty;

        /// <summary>Attempts that fail before one answers; below 0, every attempt fails.</summary>
        public int failedAttempts;

        public bool IsOrganic => string.IsNullOrEmpty(campaign);
    }
}
