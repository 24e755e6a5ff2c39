/*
 * Stands in for the mediation SDK without doing any ad work. Calls made into it only add "sdk:"
 * lines to the shared timeline, and nothing is answered until the test invokes a Raise method,
 * which fires the matching event synchronously. Ad notifications carry the unit of the latest
 * load, so a load normally comes before them. Raising with no subscriber does nothing.
 */
using Dravo.Ad.ApplovinMax;

namespace Framework.Tests.Ads;

/// <summary>An ad SDK the test drives by hand: calls go to a timeline, notifications are raised when the test says.</summary>
public sealed class ScriptedSdk : IAdMediationSdk
{
    private readonly List<string> _timeline;

    public ScriptedSdk(List<string> timeline)
    {
        _timeline = timeline;
    }

    public event Action<AdSdkConfiguration>? Initialized;

    public event Action<string, AdSdkInfo>? RewardedAdLoaded;

    public event Action<string, AdSdkError>? RewardedAdLoadFailed;

    public event Action<string, AdSdkInfo>? RewardedAdDisplayed;

    public event Action<string, AdSdkError, AdSdkInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdSdkInfo>? RewardedAdClicked;

    public event Action<string, AdSdkInfo>? RewardedAdHidden;

    public event Action<string, AdSdkReward, AdSdkInfo>? RewardedAdReceivedReward;

    /// <summary>
    /// Only RaiseLoaded sets this by itself. Showing, hiding or a failed load leaves it as it was,
    /// so a test that needs an unready ad afterwards must set it to false.
    /// </summary>
    public bool Ready { get; set; }

    /// <summary>
    /// After loads of "a" and then "b", every ad notification reports "b", whichever unit was
    /// shown.
    /// </summary>
    public string LastUnit { get; private set; } = string.Empty;

    /// <summary>
    /// Counted from the timeline on each read, so clearing that list also resets the count. The
    /// trailing space in the prefix belongs to the format written by LoadRewardedAd, and both must
    /// change together.
    /// </summary>
    public int Loads => _timeline.Count(line => line.StartsWith("sdk:load ", StringComparison.Ordinal));

    /// <summary>
    /// A field-like event is null while it has no subscriber, which lets a test check that a
    /// handler was attached or removed.
    /// </summary>
    public bool HasInitializedHandler => Initialized is not null;

    public void SetVerboseLogging(bool enabled) => _timeline.Add("sdk:verbose " + enabled);

    public void SetUserId(string userId) => _timeline.Add("sdk:user " + userId);

    public void SetSdkKey(string sdkKey) => _timeline.Add("sdk:key " + sdkKey);

    public void Initialize() => _timeline.Add("sdk:initialize");

    public void SetHasUserConsent(bool hasUserConsent) => _timeline.Add("sdk:consent " + hasUserConsent);

    public void LoadRewardedAd(string adUnitId)
    {
        LastUnit = adUnitId;
        _timeline.Add("sdk:load " + adUnitId);
    }

    /// <summary>
    /// Readiness is one flag for all units: any non-empty id gets the same answer, and an empty one
    /// is never ready.
    /// </summary>
    public bool IsRewardedAdReady(string adUnitId) => Ready && adUnitId.Length > 0;

    /// <summary>
    /// A null customData is written as "none", which keeps it distinct from an empty string in the
    /// timeline.
    /// </summary>
    public void ShowRewardedAd(string adUnitId, string placement, string? customData) => _timeline.Add($"sdk:show {adUnitId} {placement} {customData ?? "none"}");

    public void ShowMediationDebugger() => _timeline.Add("sdk:debugger");

    public void RaiseInitialized(string country = "DE", AdSdkConsentDialogState state = AdSdkConsentDialogState.Applies) =>
        Initialized?.Invoke(new AdSdkConfiguration(country, state));

    public void RaiseLoaded(string network = "HouseAds")
    {
        // Set before the event fires, so a handler that asks IsRewardedAdReady during the
        // notification already gets true.
        Ready = true;
        RewardedAdLoaded?.Invoke(LastUnit, new AdSdkInfo(LastUnit, network, string.Empty));
    }

    public void RaiseLoadFailed() => RewardedAdLoadFailed?.Invoke(LastUnit, new AdSdkError(AdSdkErrorCode.NoFill, "no fill"));

    public void RaiseDisplayed() => RewardedAdDisplayed?.Invoke(LastUnit, Info());

    public void RaiseDisplayFailed() => RewardedAdDisplayFailed?.Invoke(LastUnit, new AdSdkError(AdSdkErrorCode.DisplayFailed, "failed"), Info());

    public void RaiseClicked() => RewardedAdClicked?.Invoke(LastUnit, Info());

    public void RaiseHidden() => RewardedAdHidden?.Invoke(LastUnit, Info());

    public void RaiseReward() => RewardedAdReceivedReward?.Invoke(LastUnit, new AdSdkReward("coins", 5), Info());

    private AdSdkInfo Info() => new(LastUnit, "HouseAds", string.Empty);
}
