namespace Dravo.Ad;

/// <summary>
/// Adapts one ad-mediation service to <see cref="AdController"/>. The provider raises its notifications on the
/// main thread; each list is raised only when it has handlers.
/// </summary>
public abstract class AdProvider
{
    /// <summary>A rewarded ad became ready (true), or a show started (false).</summary>
    public event Action<bool>? RewardedAdReadyChangedEvent;

    public event Action? RewardedAdDisplayedEvent;

    public event Action? RewardedAdReceivedRewardEvent;

    /// <summary>The ad was clicked; the argument is the ad-unit id.</summary>
    public event Action<string>? RewardedAdClickedEvent;

    /// <summary>The ad was closed; the argument is the ad-unit id.</summary>
    public event Action<string>? RewardedAdDismissedEvent;

    /// <summary>The ad could not be shown; the argument is the ad-unit id.</summary>
    public event Action<string>? RewardedAdFailedToDisplayEvent;

    public abstract bool IsRewardedAdReady { get; }

    /// <summary>The ad network of the loaded ad; "" while none has been loaded.</summary>
    public abstract string NetworkName { get; }

    /// <summary>Opens the service's mediation debugger.</summary>
    public abstract void Debug();

    public abstract void Start();

    public abstract void LoadRewardedAd();

    public abstract void ShowRewardedAd(string placementId);

    protected void RaiseRewardedAdReadyChanged(bool isReady) => RewardedAdReadyChangedEvent?.Invoke(isReady);

    protected void RaiseRewardedAdDisplayed() => RewardedAdDisplayedEvent?.Invoke();

    protected void RaiseRewardedAdReceivedReward() => RewardedAdReceivedRewardEvent?.Invoke();

    protected void RaiseRewardedAdClicked(string adUnitId) => RewardedAdClickedEvent?.Invoke(adUnitId);

    protected void RaiseRewardedAdDismissed(string adUnitId) => RewardedAdDismissedEvent?.Invoke(adUnitId);

    protected void RaiseRewardedAdFailedToDisplay(string adUnitId) => RewardedAdFailedToDisplayEvent?.Invoke(adUnitId);
}
