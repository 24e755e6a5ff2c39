/*
 * Simulates rewarded ads from loading to reward, without a real ad network. An SDK key must be set
 * before Initialize, and loads fail until the initialization notification has been delivered.
 * LoadRewardedAd waits, then FinishLoad either stores an ad for the unit or reports a failure;
 * ShowRewardedAd uses up that ad and opens the view. Outcomes go through Post into one queue,
 * which the Deliver routine empties, so callers get results as events and not as return values or
 * exceptions.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Dravo.Ad.ApplovinMax;
using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;

namespace Services.Ads;

/// <summary>
/// Stand-in of the ad-mediation SDK for the desktop: one network of house ads. A load takes the configured real
/// time and fails at the configured rates (or by <see cref="Faults"/>); a show opens a full-screen house ad with a
/// countdown. Notifications are delivered on the main thread in a later frame, in the order they happened.
/// Randomness comes from the engine's generator, time from the engine's clocks.
/// </summary>
public sealed class HouseAdSdk : IAdMediationSdk
{
    private const string RewardLabel = "reward";

    private readonly Queue<Action> _notifications = new();
    /// <summary>
    /// A unit id is in at most one of these two collections: a load is refused while the id is in
    /// either, and FinishLoad takes it out of the loading set before storing the ad.
    /// </summary>
    private readonly Dictionary<string, AdSdkInfo> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    /// <summary>
    /// The routine now delivering notifications, or null when none is needed.
    /// </summary>
    private RoutineHandle? _pump;
    private bool _isInitializing;
    private string _sdkKey = string.Empty;
    private string _userId = string.Empty;
    private bool _isVerbose;

    public HouseAdSdk(HouseAdNetworkConfig settings)
    {
        Settings = settings;
    }

    public event Action<AdSdkConfiguration>? Initialized;

    public event Action<string, AdSdkInfo>? RewardedAdLoaded;

    public event Action<string, AdSdkError>? RewardedAdLoadFailed;

    public event Action<string, AdSdkInfo>? RewardedAdDisplayed;

    public event Action<string, AdSdkError, AdSdkInfo>? RewardedAdDisplayFailed;

    public event Action<string, AdSdkInfo>? RewardedAdClicked;

    public event Action<string, AdSdkInfo>? RewardedAdHidden;

    public event Action<string, AdSdkReward, AdSdkInfo>? RewardedAdReceivedReward;

    public HouseAdNetworkConfig Settings { get; }

    public HouseAdFaults Faults { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    /// <summary>The ad on screen, or null.</summary>
    public HouseAdView? ShowingAd { get; private set; }

    /// <summary>The open mediation debugger, or null.</summary>
    public MediationDebuggerView? Debugger { get; private set; }

    /// <summary>The stand-in with the packaged settings asset "HouseAdNetworkConfig" (the defaults when it is missing).</summary>
    public static HouseAdSdk FromSettings()
    {
        var settings = PackagedResources.LoadSettings<HouseAdNetworkConfig>(nameof(HouseAdNetworkConfig));
        if (settings is null)
        {
            Log.Error(typeof(HouseAdSdk), "Settings asset \"HouseAdNetworkConfig\" is missing; the network runs with its defaults");
        }

        return new HouseAdSdk(settings ?? new HouseAdNetworkConfig());
    }

    public void SetVerboseLogging(bool enabled) => _isVerbose = enabled;

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    /// <summary>
    /// Null is stored as an empty key, which Initialize treats as no key.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _sdkKey = sdkKey ?? string.Empty;

    public void SetHasUserConsent(bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
        Trace("Has user consent: " + hasUserConsent);
    }

    public void Initialize()
    {
        if (IsInitialized || _isInitializing)
        {
            Log.Warning(this, "Already initialized");
            return;
        }

        if (_sdkKey.Length == 0)
        {
            Log.Error(this, "No SDK key was set; the SDK stays uninitialized");
            return;
        }

        // Set until the notification is delivered, so a second call in between is refused as well.
        _isInitializing = true;
        // Country and consent state are read now, not when the notification is delivered; an
        // unknown country is reported as an empty string.
        var configuration = new AdSdkConfiguration(AppEnvironment.DeviceCountry ?? string.Empty, Settings.ConsentDialogState);
        Post(() =>
        {
            _isInitializing = false;
            IsInitialized = true;
            Trace("Initialized");
            Initialized?.Invoke(configuration);
        });
    }

    public void LoadRewardedAd(string adUnitId)
    {
        if (!IsInitialized)
        {
            var error = new AdSdkError(AdSdkErrorCode.NotInitialized, "The SDK is not initialized");
            Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, error));
            return;
        }

        // One ad per unit at a time. An ignored load raises no event, so a caller must not wait
        // for one.
        if (_loading.Contains(adUnitId) || _loaded.ContainsKey(adUnitId))
        {
            Trace("Load of " + adUnitId + " ignored: an ad is already loading or loaded");
            return;
        }

        Trace("Loading " + adUnitId);
        _loading.Add(adUnitId);
        // The unit stays in the loading set until the wait ends. A negative duration counts as
        // zero.
        RoutineHost.WaitForSecondsRealtime(Math.Max(0f, Settings.LoadSeconds), () => FinishLoad(adUnitId));
    }

    public bool IsRewardedAdReady(string adUnitId) => _loaded.ContainsKey(adUnitId);

    public void ShowRewardedAd(string adUnitId, string placement, string? customData)
    {
        // Checked before the loaded ad is taken, so a show refused here leaves that ad ready for a
        // later try.
        if (EngineObject.IsAlive(ShowingAd))
        {
            var busy = new AdSdkInfo(adUnitId, string.Empty, placement);
            var error = new AdSdkError(AdSdkErrorCode.DisplayFailed, "Another ad is on screen");
            Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error, busy));
            return;
        }

        // Taking the ad out makes it good for one show; the unit must be loaded again afterwards.
        if (!_loaded.Remove(adUnitId, out var loaded))
        {
            var missing = new AdSdkInfo(adUnitId, string.Empty, placement);
            var error = new AdSdkError(AdSdkErrorCode.NoAdLoaded, "No ad is loaded for " + adUnitId);
            Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error, missing));
            return;
        }

        // The stored ad has an empty placement, since that is known only at the show; the copy
        // carries it into the events of this show.
        var info = loaded with { Placement = placement };
        if (Faults.FailNextDisplay)
        {
            Faults.FailNextDisplay = false;
            var error = new AdSdkError(AdSdkErrorCode.DisplayFailed, "The ad could not be displayed");
            Post(() => RewardedAdDisplayFailed?.Invoke(adUnitId, error, info));
            return;
        }

        Trace("Showing " + adUnitId + " at " + placement);
        // Posted before the view opens, so it comes ahead of the reward, click and hidden
        // notifications of the same ad.
        Post(() => RewardedAdDisplayed?.Invoke(adUnitId, info));
        ShowingAd = HouseAdView.Open(
            info.NetworkName,
            Settings.AdSeconds,
            rewardEarned: () => Post(() => RewardedAdReceivedReward?.Invoke(adUnitId, new AdSdkReward(RewardLabel, 1), info)),
            closed: () =>
            {
                // Cleared at once, before the hidden notification is delivered, so a handler of
                // that event can already show another ad.
                ShowingAd = null;
                Post(() => RewardedAdHidden?.Invoke(adUnitId, info));
            },
            clicked: () => Post(() => RewardedAdClicked?.Invoke(adUnitId, info)));
    }

    public void ShowMediationDebugger()
    {
        if (EngineObject.IsAlive(Debugger))
        {
            return;
        }

        // Hands over the method and not a finished text, so the state is read when the view calls
        // it.
        Debugger = MediationDebuggerView.Open(Describe);
    }

    private void FinishLoad(string adUnitId)
    {
        _loading.Remove(adUnitId);
        // A failure switched on in Faults wins over the configured rates, and then no random
        // number is drawn.
        var failure = Faults.FailLoadsWith != HouseAdLoadFailure.None ? Faults.FailLoadsWith : DrawFailure();
        if (failure != HouseAdLoadFailure.None)
        {
            Trace("Load of " + adUnitId + " failed: " + failure);
            var error = failure == HouseAdLoadFailure.NoFill
                ? new AdSdkError(AdSdkErrorCode.NoFill, "No ad to show")
                : new AdSdkError(AdSdkErrorCode.NetworkError, "The ad server could not be reached");
            Post(() => RewardedAdLoadFailed?.Invoke(adUnitId, error));
            return;
        }

        Trace("Loaded " + adUnitId);
        var info = new AdSdkInfo(adUnitId, Settings.NetworkName, string.Empty);
        // Stored before the notification is posted, so the ad is already ready when the loaded
        // event arrives.
        _loaded[adUnitId] = info;
        Post(() => RewardedAdLoaded?.Invoke(adUnitId, info));
    }

    private HouseAdLoadFailure DrawFailure()
    {
        var noFill = Math.Clamp(Settings.NoFillRate, 0f, 1f);
        var networkError = Math.Clamp(Settings.NetworkErrorRate, 0f, 1f);
        // With both rates at zero, no number is taken from the engine's generator.
        if (noFill + networkError <= 0f)
        {
            return HouseAdLoadFailure.None;
        }

        var draw = EngineRandom.Value;
        // The rates are laid end to end. With no fill 0.2 and network errors 0.1, a draw of 0.15
        // finds no ad, 0.25 is a network error and 0.5 succeeds. If the rates add up to more than
        // 1, no fill keeps its full share: 0.8 and 0.5 leave network errors only the draws from
        // 0.8 up.
        return draw < noFill ? HouseAdLoadFailure.NoFill
            : draw < noFill + networkError ? HouseAdLoadFailure.NetworkError
            : HouseAdLoadFailure.None;
    }

    /// <summary>Delivers a notification at the start of a later frame; notifications keep the order they were posted in.</summary>
    private void Post(Action notification)
    {
        _notifications.Enqueue(notification);
        if (_pump is not { IsRunning: true })
        {
            // A host that could not run the routine (destroyed, or not active yet) gets asked again by the next post.
            _pump = RoutineHost.Run(Deliver());
        }
    }

    private IEnumerator Deliver()
    {
        // Waits a frame first, so no handler runs inside the call that posted the notification.
        yield return null;
        // The count is read again each time round, so a notification posted by a handler is
        // delivered in this same pass, after those already waiting.
        while (_notifications.Count > 0)
        {
            var notification = _notifications.Dequeue();
            try
            {
                notification();
            }
            catch (Exception exception)
            {
                // One failing handler must not stop the notifications after it.
                Log.Error(this, "A notification handler failed: " + exception);
            }
        }

        _pump = null;
    }

    private string Describe()
    {
        var text = new StringBuilder();
        text.AppendLine(IsInitialized ? "SDK: initialized" : "SDK: not initialized");
        text.AppendLine("User id: " + (_userId.Length == 0 ? "(none)" : _userId));
        text.AppendLine("User consent: " + (HasUserConsent ? "given" : "not given"));
        text.AppendLine();
        text.AppendLine("Mediated networks:");
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0}: load {1} s, no fill {2:0%}, network errors {3:0%}, ad {4} s", Settings.NetworkName, Settings.LoadSeconds, Settings.NoFillRate, Settings.NetworkErrorRate, Settings.AdSeconds));
        text.AppendLine();
        text.AppendLine("Rewarded ad units:");
        // Units loading and units loaded are merged and sorted by ordinal order, which keeps the
        // list stable between calls.
        foreach (var unit in _loading.Concat(_loaded.Keys).Distinct().Order(StringComparer.Ordinal))
        {
            text.AppendLine(unit + ": " + (_loaded.ContainsKey(unit) ? "ready" : "loading"));
        }

        if (EngineObject.IsAlive(ShowingAd))
        {
            text.AppendLine("An ad is on screen");
        }

        // Drops the line break left by the last appended line.
        return text.ToString().TrimEnd();
    }

    private void Trace(string text)
    {
        if (_isVerbose)
        {
            Log.Info(this, text);
        }
    }
}
