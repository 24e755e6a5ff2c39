/*
 * Keeps a set of deals enabled until a countdown ends, then enables them all again. The
 * constructor takes the time away off the saved countdown and renews at once if it has run out;
 * afterwards Tick counts it down and renews through EnableDailyDeals. TryBuy sells an enabled deal
 * through the purchases manager and disables it on success. The bonus deal follows a second saved
 * flag as well, which SetDailyBonusAvailable can switch from outside. Without a configuration no
 * deals are listed and the countdown stands still.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Runs the daily deals and the daily bonus (the piggy bank's deal): each deal can be bought once until the deals
/// renew, at local midnight or after the configured period.
/// </summary>
public sealed class ShopDailyDealsController
{
    private readonly ShopDailyDealsProfile _profile;
    private readonly PurchasesManager _purchases;
    private readonly Action<string> _buy;
    private readonly TimeLeftGetter _timeLeft;

    public ShopDailyDealsController(ShopDailyDealsProfile profile, PurchasesManager purchases, double secondsAway)
    {
        _profile = profile;
        _purchases = purchases;
        _buy = id => TryBuy(id);
        // Reads the profile on each call, so a view that holds this delegate sees the countdown
        // restart after a renewal.
        _timeLeft = () => (float)Math.Max(0, _profile.TimeLeft);
        _profile.EnabledDealIds = SavedIds.Clean<ShopDailyDeal>(_profile.EnabledDealIds, this, "daily deal");
        if (Config == null)
        {
            return;
        }

        if (_profile.TimeLeft >= 0)
        {
            // The saved time is checked against the current renewal period before the time away is
            // taken off. With 500 seconds left and 600 away the result is -100, and the deals
            // renew below.
            _profile.TimeLeft = SavedTime.Clamp(_profile.TimeLeft, ShopClock.SecondsToRenewal(Config.IsMidnightRefresh, Config.RefreshTime), 0) - secondsAway;
        }
        else if (!double.IsFinite(_profile.TimeLeft))
        {
            // NaN and negative infinity end up here, since neither is at least 0; they are treated
            // like deals that were never enabled.
            _profile.TimeLeft = -1;
        }

        // Also true for the initial -1, so a new profile gets its first deals here.
        if (_profile.TimeLeft <= 0)
        {
            EnableDailyDeals();
        }
    }

    /// <summary>Snapshot of the deals for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;

        public IReadOnlyList<(ShopDailyDeal Deal, bool IsEnabled)> DailyDealsWithEnabling { get; init; } = Array.Empty<(ShopDailyDeal, bool)>();
    }

    public bool IsDailyBonusAvailable => _profile.IsDailyBonusAvailable;

    public bool IsShopShown => _profile.IsShopShown;

    /// <summary>Seconds to the next renewal.</summary>
    public double TimeLeft => Math.Max(0, _profile.TimeLeft);

    private static DailyDealConfig? Config => ConfigRegistry.Current.GetSingle<DailyDealConfig>();

    /// <summary>The configured deals in order, the bonus deal last when the list does not hold it.</summary>
    public IReadOnlyList<ShopDailyDeal> Deals
    {
        get
        {
            var config = Config;
            if (config == null)
            {
                return Array.Empty<ShopDailyDeal>();
            }

            // Adding the bonus deal only when it is missing keeps it from being shown twice; the
            // configured list itself is not changed.
            return config.BonusDeal == null || config.Deals.Contains(config.BonusDeal)
                ? config.Deals
                : config.Deals.Append(config.BonusDeal).ToArray();
        }
    }

    public bool IsEnabled(string dealId) => _profile.EnabledDealIds.Contains(dealId);

    public Info GetInfo() => new()
    {
        BuyAction = _buy,
        IsShopShown = _profile.IsShopShown,
        GetTimeLeftFunction = _timeLeft,
        DailyDealsWithEnabling = Deals.Select(d => (d, IsEnabled(d.UnnyId))).ToArray(),
    };

    public void SetShopShown() => _profile.IsShopShown = true;

    /// <summary>Makes the daily bonus available or not (the park piggy bank).</summary>
    public void SetDailyBonusAvailable(bool isAvailable)
    {
        // The flag and the enabled list change together, because TryBuy demands both for the bonus
        // deal. They are set before the events, whose snapshot is built from them.
        _profile.IsDailyBonusAvailable = isAvailable;
        if (Config?.BonusDeal is { } bonus)
        {
            SetEnabled(bonus.UnnyId, isAvailable);
        }

        EventsController.Fire(new DailyBonusAvailabilityChangedEvent(isAvailable));
        EventsController.Fire(new DailyDealsChangedEvent(GetInfo()));
    }

    public PurchaseResult TryBuy(string dealId)
    {
        // Searches the configured deals rather than the whole content, so a deal that exists but
        // is not listed counts as unknown.
        var deal = Deals.FirstOrDefault(d => d.UnnyId == dealId);
        if (deal == null)
        {
            Log.Error(this, string.Format("There is no daily deal with id {0}", dealId));
            return PurchaseResult.UnknownItem;
        }

        // Without a configured bonus deal this is false, and only the enabled list decides.
        var isBonus = deal == Config?.BonusDeal;
        if (!IsEnabled(dealId) || (isBonus && !_profile.IsDailyBonusAvailable))
        {
            Log.Error(this, string.Format("Daily deal {0} is not available", dealId));
            return PurchaseResult.NotAvailable;
        }

        var result = _purchases.TryPurchase(this, dealId, deal.Price, deal.Rewards, RewardSource.Shop, ResourceChangeReason.ShopPurchase);
        if (result == PurchaseResult.Bought)
        {
            OnDealBought(deal, isBonus);
        }

        return result;
    }

    public void Tick(float deltaRealTime)
    {
        if (_profile.TimeLeft < 0 || Config == null)
        {
            return;
        }

        _profile.TimeLeft -= deltaRealTime;
        // The renewal sets at least 1 second again, so the deals renew at most once per tick, and
        // time beyond the end is not carried over.
        if (_profile.TimeLeft <= 0)
        {
            EnableDailyDeals();
        }
    }

    /// <summary>
    /// Callers must have checked that a configuration exists. The whole state is set before the
    /// events go out, and the bonus becomes available even if it was switched off before.
    /// </summary>
    private void EnableDailyDeals()
    {
        var config = Config!;
        _profile.EnabledDealIds = Deals.Select(d => d.UnnyId).ToList();
        _profile.TimeLeft = ShopClock.SecondsToRenewal(config.IsMidnightRefresh, config.RefreshTime);
        _profile.IsDailyBonusAvailable = true;
        _profile.IsShopShown = false;
        EventsController.Fire(new DailyBonusAvailabilityChangedEvent(true));
        EventsController.Fire(new DailyDealsChangedEvent(GetInfo()));
    }

    private void OnDealBought(ShopDailyDeal deal, bool isBonus)
    {
        SetEnabled(deal.UnnyId, false);
        if (isBonus)
        {
            _profile.IsDailyBonusAvailable = false;
            EventsController.Fire(new DailyBonusAvailabilityChangedEvent(false));
        }

        EventsController.Fire(new ShopItemBoughtEvent(deal.UnnyId));
    }

    private void SetEnabled(string dealId, bool isEnabled)
    {
        // Removing first keeps a repeated enabling from adding the id twice.
        _profile.EnabledDealIds.Remove(dealId);
        if (isEnabled)
        {
            _profile.EnabledDealIds.Add(dealId);
        }
    }
}
