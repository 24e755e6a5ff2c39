using Dravo.Tools;
using Dravo.Tools.Log;
using Dravo.Tools.Prefs;
using GameEngine;

namespace Dravo.Ad.ApplovinMax;

/// <summary>
/// Rewarded ads through the ad-mediation SDK installed in <see cref="AdMediationSdk.Current"/>: one rewarded ad unit,
/// loaded after initialisation, reloaded after every show and retried after a failure with a doubling delay.
/// One load is in flight at a time, whatever asks for it. Readiness is reported true by a load and false by a show only.
/// </summary>
public sealed class ApplovinMaxAdProvider : AdProvider<ApplovinMaxAdConfig>
{
    /// <summary>The stored consent choice of the start-up's consent gate (1 accepted, 0 refused).</summary>
    public const string ConsentKey = "GDPR.Accept";

    /// <summary>Longest wait between two load attempts, in seconds of scaled time.</summary>
    public const float MaxRetryDelay = 64f;

    private IAdMediationSdk? _sdk;
    private ApplovinMaxAdConfig.Platform? _platform;
    private bool _isStarting;
    private bool _started;
    private int _retryAttempt;
    private AdSdkInfo? _loadedAd;
    private bool _isLoading;
    private RoutineHandle? _retry;

    /// <summary>Raised once the SDK is initialised.</summary>
    public static event Action? InitCompleteEvent
    {
        add => FrameworkRun.For(typeof(ApplovinMaxAdProvider)).AdSdkInitComplete += value;
        remove => FrameworkRun.For(typeof(ApplovinMaxAdProvider)).AdSdkInitComplete -= value;
    }

    public string RewardedAdUnitId => _platform?.rewardedAdUnitId ?? string.Empty;

    public override bool IsRewardedAdReady => _started && _sdk!.IsRewardedAdReady(RewardedAdUnitId);

    public override string NetworkName => _loadedAd?.NetworkName ?? string.Empty;

    /// <summary>Load failures since the last successful load.</summary>
    public int RetryAttempt => _retryAttempt;

    /// <summary>The wait before the next attempt after <paramref name="retryAttempt"/> failures in a row: 2, 4, 8, ... s, at most <see cref="MaxRetryDelay"/>.</summary>
    public static float RetryDelay(int retryAttempt) => Math.Min(MathF.Pow(2, Math.Clamp(retryAttempt, 0, 30)), MaxRetryDelay);

    public override void Debug()
    {
        Trace("Debug");
        _sdk?.ShowMediationDebugger();
    }

    public override void Start()
    {
        if (_isStarting || _started)
        {
            Log.Error(this, "Already started");
            return;
        }

        _platform = AppEnvironment.Platform == RuntimePlatform.Android ? Config?.android : Config?.ios;
        Trace("Start");
        var sdk = AdMediationSdk.Current;
        if (sdk is null || Config is null)
        {
            Log.Error(this, sdk is null ? "No ad-mediation SDK is installed" : "The settings asset is missing");
            return;
        }

        _isStarting = true;
        _sdk = sdk;
        sdk.Initialized += OnInitialized;
        sdk.SetVerboseLogging(AdController.IsVerboseLogging);
        if (!string.IsNullOrEmpty(AdController.UserId))
        {
            sdk.SetUserId(AdController.UserId);
        }

        sdk.SetSdkKey(Config.sdkKey);
        sdk.Initialize();
    }

    public override void LoadRewardedAd()
    {
        Trace("LoadRewardedAd");
        if (!_started || RewardedAdUnitId.Length == 0 || _isLoading)
        {
            // Before initialisation the first load follows it; during a load its outcome decides what comes next.
            return;
        }

        // A request (a show that found no ad) does not wait for a retry already scheduled: it replaces it.
        RoutineHost.Stop(_retry);
        _retry = null;
        _isLoading = true;
        _sdk!.LoadRewardedAd(RewardedAdUnitId);
    }

    public override void ShowRewardedAd(string placementId)
    {
        Trace("ShowRewardedAd at " + placementId);
        RaiseRewardedAdReadyChanged(false);
        if (!_started)
        {
            Log.Error(this, "Not initialized");
            RaiseRewardedAdFailedToDisplay(RewardedAdUnitId);
            return;
        }

        _sdk!.ShowRewardedAd(RewardedAdUnitId, placementId, null);
    }

    private void OnInitialized(AdSdkConfiguration configuration)
    {
        var sdk = _sdk!;
        sdk.Initialized -= OnInitialized;
        Log.Info(this, "Initialized: " + "CountryCode: " + configuration.CountryCode + ", " + string.Format("ConsentDialogState: {0}", configuration.ConsentDialogState));
        if (configuration.ConsentDialogState == AdSdkConsentDialogState.Applies)
        {
            // The player's own answer; until the consent gate has asked, consent stays off.
            sdk.SetHasUserConsent(BoolSetting.GetValue(ConsentKey, false));
        }

        _isStarting = false;
        _started = true;
        InitializeRewardedAds(sdk);
        FrameworkRun.For(typeof(ApplovinMaxAdProvider)).AdSdkInitComplete?.Invoke();
    }

    private void InitializeRewardedAds(IAdMediationSdk sdk)
    {
        Trace("InitializeRewardedAds");
        if (RewardedAdUnitId.Length == 0)
        {
            return;
        }

        sdk.RewardedAdLoaded += OnRewardedAdLoaded;
        sdk.RewardedAdLoadFailed += OnRewardedAdLoadFailed;
        sdk.RewardedAdDisplayed += OnRewardedAdDisplayed;
        sdk.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        sdk.RewardedAdClicked += OnRewardedAdClicked;
        sdk.RewardedAdHidden += OnRewardedAdHidden;
        sdk.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        LoadRewardedAd();
    }

    private void OnRewardedAdLoaded(string adUnitId, AdSdkInfo info)
    {
        Trace("OnRewardedAdLoaded with " + adUnitId);
        _isLoading = false;
        _loadedAd = info;
        _retryAttempt = 0;
        RaiseRewardedAdReadyChanged(true);
    }

    private void OnRewardedAdLoadFailed(string adUnitId, AdSdkError error)
    {
        Trace("OnRewardedAdLoadFailed with " + adUnitId);
        _isLoading = false;
        _retryAttempt++;
        _retry = RoutineHost.WaitForSeconds(RetryDelay(_retryAttempt), RetryLoad);
    }

    private void RetryLoad()
    {
        _retry = null;
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayed(string adUnitId, AdSdkInfo info)
    {
        Trace("OnRewardedAdDisplayed with " + adUnitId);
        RaiseRewardedAdDisplayed();
    }

    private void OnRewardedAdDisplayFailed(string adUnitId, AdSdkError error, AdSdkInfo info)
    {
        Trace("OnRewardedAdDisplayFailed with " + adUnitId);
        RaiseRewardedAdFailedToDisplay(adUnitId);
        LoadRewardedAd();
    }

    private void OnRewardedAdClicked(string adUnitId, AdSdkInfo info)
    {
        Trace("OnRewardedAdClicked with " + adUnitId);
        RaiseRewardedAdClicked(adUnitId);
    }

    private void OnRewardedAdHidden(string adUnitId, AdSdkInfo info)
    {
        Trace("OnRewardedAdDismissed with " + adUnitId);
        RaiseRewardedAdDismissed(adUnitId);
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedReward(string adUnitId, AdSdkReward reward, AdSdkInfo info)
    {
        Trace("OnRewardedAdReceivedReward with " + adUnitId);
        RaiseRewardedAdReceivedReward();
    }

    private void Trace(string text)
    {
        if (AdController.IsVerboseLogging)
        {
            Log.Info(this, text);
        }
    }
}
