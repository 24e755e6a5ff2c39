namespace Dravo.Ad.ApplovinMax;

/// <summary>
/// What the provider uses of the ad-mediation SDK. Every notification is raised on the main thread, after the
/// call that leads to it has returned.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once the SDK is initialised.</summary>
    event Action<AdSdkConfiguration>? Initialized;

    event Action<string, AdSdkInfo>? RewardedAdLoaded;

    event Action<string, AdSdkError>? RewardedAdLoadFailed;

    event Action<string, AdSdkInfo>? RewardedAdDisplayed;

    event Action<string, AdSdkError, AdSdkInfo>? RewardedAdDisplayFailed;

    event Action<string, AdSdkInfo>? RewardedAdClicked;

    /// <summary>The ad was closed.</summary>
    event Action<string, AdSdkInfo>? RewardedAdHidden;

    event Action<string, AdSdkReward, AdSdkInfo>? RewardedAdReceivedReward;

    void SetVerboseLogging(bool enabled);

    void SetUserId(string userId);

    void SetSdkKey(string sdkKey);

    /// <summary>Starts the initialisation; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>Starts loading an ad for the unit; loaded or load failed follows.</summary>
    void LoadRewardedAd(string adUnitId);

    /// <summary>True while a loaded ad of the unit can be shown.</summary>
    bool IsRewardedAdReady(string adUnitId);

    /// <summary>Shows the unit's loaded ad; displayed or display failed follows, then hidden, and the reward when it is earned.</summary>
    void ShowRewardedAd(string adUnitId, string placement, string? customData);

    /// <summary>Opens the developer screen that lists the mediated networks.</summary>
    void ShowMediationDebugger();
}
