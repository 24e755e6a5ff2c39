namespace Dravo.Ad.ApplovinMax;

/// <summary>
/// Settings asset of the mediation provider ("Settings/ApplovinMaxAdConfig.json"): the SDK key and the ad units
/// per platform. Deployment settings; none of them is written in code. The desktop build needs no build step.
/// </summary>
public sealed class ApplovinMaxAdConfig : AdConfig<ApplovinMaxAdConfig>
{
    public string sdkKey = string.Empty;

    /// <summary>Used on Android.</summary>
    public Platform android = new();

    /// <summary>Used on every other platform.</summary>
    public Platform ios = new();

    /// <summary>The ids of one platform.</summary>
    public sealed class Platform
    {
        public string adMobAppId = string.Empty;

        public string rewardedAdUnitId = string.Empty;

        /// <summary>Kept for the interstitial format, which the game does not show.</summary>
        public string interstitialAdUnitId = string.Empty;
    }
}
