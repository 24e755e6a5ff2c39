using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;

namespace Dravo.Ad;

/// <summary>
/// The front of rewarded video ads. It owns one provider, starts it once ads are allowed, forwards the provider's
/// readiness, runs a show with a success callback or a failure reason, and calls a hook at each step of an ad's
/// life. Subclasses decide whether ads are allowed at all and per placement. Main thread only.
/// Use: construct; optionally set <see cref="IsVerboseLogging"/> and <see cref="UserId"/>; <see cref="CreateProvider{TProvider, TConfig}"/> once; then show.
/// </summary>
public abstract class AdController
{
    private Action? _pendingSuccess;
    private Action<AdFailReason>? _pendingFail;
    private bool _isStarted;

    /// <summary>Switches the provider's trace lines and the SDK's verbose logging; set before the provider is created.</summary>
    public static bool IsVerboseLogging
    {
        get => FrameworkRun.For(typeof(AdController)).AdVerboseLogging;
        set => FrameworkRun.For(typeof(AdController)).AdVerboseLogging = value;
    }

    /// <summary>The user id handed to the ad SDK: the device's unique id unless replaced before the provider is created.</summary>
    public static string UserId
    {
        get
        {
            var run = FrameworkRun.For(typeof(AdController));
            return run.AdUserId ??= AppEnvironment.DeviceUniqueId;
        }

        set => FrameworkRun.For(typeof(AdController)).AdUserId = value;
    }

    /// <summary>
    /// Development switch, off by default: every show then succeeds at once without showing an ad (displayed, success,
    /// reward received). The running game never turns it on, so a reward always needs a watched ad.
    /// </summary>
    public static bool IsDevelopmentShowEnabled
    {
        get => FrameworkRun.For(typeof(AdController)).AdDevelopmentShow;
        set => FrameworkRun.For(typeof(AdController)).AdDevelopmentShow = value;
    }

    public event IsReadyChangedDelegate? IsReadyChangedEvent;

    /// <summary>Placement of the last show started through the string-keyed entry.</summary>
    public string? RewardedAdPlacementId { get; private set; }

    /// <summary>The one provider; null until <see cref="CreateProvider{TProvider, TConfig}"/>.</summary>
    public AdProvider? AdProvider { get; private set; }

    public virtual bool IsAllow => true;

    /// <summary>True when ads are allowed, a provider exists and it has an ad ready, tested in that order.</summary>
    public bool IsRewardedAdReady => IsAllow && AdProvider is not null && AdProvider.IsRewardedAdReady;

    public virtual bool IsRewardedAdAllowed(string placementId) => IsAllow;

    /// <summary>Creates the provider with its settings, replacing an earlier one, and starts it when ads are allowed.</summary>
    public void CreateProvider<TProvider, TConfig>(TConfig config)
        where TProvider : AdProvider<TConfig>, new()
    {
        Log.Info(this, "Create provider " + typeof(TProvider).Name);
        var provider = new TProvider();
        provider.SetConfig(config);
        AdProvider = provider;
        if (IsAllow)
        {
            StartAdProvider();
        }
    }

    /// <summary>Opens the provider's mediation debugger; nothing without a provider.</summary>
    public void Debug() => AdProvider?.Debug();

    /// <summary>Shows a rewarded ad. A refusal calls <paramref name="fail"/> with its reason and never throws.</summary>
    public void ShowRewardedAd(string placementId, Action? success, Action<AdFailReason>? fail)
    {
        Log.Info(this, "Try show rewarded ad at " + placementId);
        if (!CanShow(IsRewardedAdAllowed(placementId), fail))
        {
            return;
        }

        RewardedAdPlacementId = placementId;
        StartRewardedAd(placementId, success, fail);
    }

    /// <summary>Wires the provider's notifications and starts it, once; later calls only log.</summary>
    protected void StartAdProvider()
    {
        Log.Info(this, "Start provider");
        var provider = AdProvider;
        if (provider is null || _isStarted)
        {
            return;
        }

        _isStarted = true;
        provider.RewardedAdReadyChangedEvent += OnReadyChanged;
        provider.RewardedAdDisplayedEvent += OnDisplayed;
        provider.RewardedAdReceivedRewardEvent += OnReceivedReward;
        provider.RewardedAdClickedEvent += OnClicked;
        provider.RewardedAdDismissedEvent += OnDismissed;
        provider.RewardedAdFailedToDisplayEvent += OnFailedToDisplay;
        provider.Start();
    }

    /// <summary>The checks after the placement's own, in order: a provider exists, an ad is ready (else a load is asked for).</summary>
    private protected bool CanShow(bool isPlacementAllowed, Action<AdFailReason>? fail)
    {
        if (!isPlacementAllowed)
        {
            Log.Error(this, "Rewarded ad at this placement is not allowed");
            fail?.Invoke(AdFailReason.NotAllowed);
            return false;
        }

        if (AdProvider is null)
        {
            Log.Error(this, "AdProvider is not created");
            fail?.Invoke(AdFailReason.NoProvider);
            return false;
        }

        if (!IsRewardedAdReady)
        {
            Log.Error(this, "Rewarded ad is not ready yet");
            AdProvider.LoadRewardedAd();
            fail?.Invoke(AdFailReason.NotReady);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Holds the callbacks and hands the show to the provider. A show while another is pending replaces the pending
    /// callbacks without calling them: only the latest caller hears the outcome.
    /// </summary>
    protected void StartRewardedAd(string placementId, Action? success, Action<AdFailReason>? fail)
    {
        _pendingSuccess = success;
        _pendingFail = fail;
        OnRewardedAdStarted();
        if (IsDevelopmentShowEnabled)
        {
            OnRewardedAdDisplayed();
            var callback = TakeSuccess();
            callback?.Invoke();
            OnRewardedAdReceivedReward();
            return;
        }

        AdProvider!.ShowRewardedAd(placementId);
    }

    protected virtual void OnRewardedAdStarted()
    {
    }

    protected virtual void OnRewardedAdDisplayed()
    {
    }

    protected virtual void OnRewardedAdReceivedReward()
    {
    }

    protected virtual void OnRewardedAdClicked()
    {
    }

    protected virtual void OnRewardedAdDismissed()
    {
    }

    protected virtual void OnRewardedAdFailedToDisplay()
    {
    }

    private Action? TakeSuccess()
    {
        var success = _pendingSuccess;
        _pendingSuccess = null;
        _pendingFail = null;
        return success;
    }

    private Action<AdFailReason>? TakeFail()
    {
        var fail = _pendingFail;
        _pendingSuccess = null;
        _pendingFail = null;
        return fail;
    }

    private void OnReadyChanged(bool isReady) => IsReadyChangedEvent?.Invoke(isReady);

    private void OnDisplayed() => OnRewardedAdDisplayed();

    private void OnReceivedReward()
    {
        TakeSuccess()?.Invoke();
        OnRewardedAdReceivedReward();
    }

    private void OnClicked(string adUnitId) => OnRewardedAdClicked();

    private void OnDismissed(string adUnitId)
    {
        TakeFail()?.Invoke(AdFailReason.Dismissed);
        OnRewardedAdDismissed();
    }

    private void OnFailedToDisplay(string adUnitId)
    {
        TakeFail()?.Invoke(AdFailReason.FailedToDisplay);
        OnRewardedAdFailedToDisplay();
    }
}
