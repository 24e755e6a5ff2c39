using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>
/// Runs the shop's offers groups one after another in the configured cyclic order: a group runs for its life time
/// with the offers the player has not bought yet, then the next group whose conditions hold starts.
/// </summary>
public sealed class ShopOffersGroupController : OffersGroupSale
{
    /// <summary>While no group's conditions hold, the order is tried again this often.</summary>
    private const double RetrySeconds = 1;

    private readonly ShopOffersGroupProfile _profile;
    private double _retryIn;

    public ShopOffersGroupController(ShopOffersGroupProfile profile, PurchasesManager purchases, double secondsAway)
        : base(purchases, RewardSource.ShopOffersGroup)
    {
        _profile = profile;
        _profile.AvailableOfferIds = SavedIds.Clean<ShopOfferItem>(_profile.AvailableOfferIds, this, "group offer");
        _profile.PurchasedOfferIds ??= new List<string>();

        var saved = FindSavedGroup();
        var left = _profile.TimeLeft < 0 ? _profile.TimeLeft : SavedTime.Clamp(_profile.TimeLeft, saved?.GroupLifeTime ?? 0, 0) - secondsAway;
        if (saved != null && (left > 0 || IsUnlimited(saved)))
        {
            SetCurrentShopOffersGroup(saved, left);
        }
        else
        {
            StartNextOffersGroup();
        }
    }

    /// <summary>Snapshot of the running group for the views.</summary>
    public sealed class Info
    {
        public Action<string> BuyAction { get; init; } = _ => { };

        public bool IsShopShown { get; init; }

        public IReadOnlyList<ShopOfferItem> Offers { get; init; } = Array.Empty<ShopOfferItem>();

        /// <summary>Seconds left of the running group; below 0 for a group without a life time.</summary>
        public TimeLeftGetter GetTimeLeftFunction { get; init; } = () => 0f;
    }

    public ShopOffersGroup? CurrentGroup { get; private set; }

    /// <summary>True while a group runs with offers left to buy.</summary>
    public bool HaveGroupOffers => CurrentGroup != null && OffersOnSale.Count > 0;

    protected override bool IsShown
    {
        get => _profile.IsShopShown;
        set => _profile.IsShopShown = value;
    }

    private static IReadOnlyList<ShopOffersGroup> Order => ConfigRegistry.Current.GetSingle<ShopConfig>()?.OfferGroupsOrder ?? Array.Empty<ShopOffersGroup>();

    protected override float SecondsLeft() => CurrentGroup == null ? 0f : (float)_profile.TimeLeft;

    protected override string NotOnSaleMessage(string offerId) => string.Format("Offer {0} is not in the running offers group", offerId);

    protected override void RecordPurchase(string offerId)
    {
        if (!_profile.PurchasedOfferIds.Contains(offerId))
        {
            _profile.PurchasedOfferIds.Add(offerId);
        }

        _profile.AvailableOfferIds.Remove(offerId);
    }

    /// <summary>Starts the group with this display name at once with all its offers (developer cheats).</summary>
    public bool EnableGroup(string displayName)
    {
        var order = Order;
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].DisplayName == displayName)
            {
                StartGroup(i, order[i]);
                return true;
            }
        }

        Log.Error(this, string.Format("No offers group named {0}", displayName));
        return false;
    }

    public void Tick(float deltaRealTime)
    {
        if (CurrentGroup == null)
        {
            _retryIn -= deltaRealTime;
            if (_retryIn <= 0)
            {
                StartNextOffersGroup();
            }

            return;
        }

        if (_profile.TimeLeft < 0)
        {
            return;
        }

        _profile.TimeLeft -= deltaRealTime;
        if (_profile.TimeLeft <= 0)
        {
            StartNextOffersGroup();
        }
    }

    private static bool IsUnlimited(ShopOffersGroup group) => group.GroupLifeTime <= 0;

    private void SetCurrentShopOffersGroup(ShopOffersGroup group, double secondsLeft)
    {
        CurrentGroup = group;
        _profile.GroupId = group.UnnyId;
        OffersOnSale.Clear();
        foreach (var offer in group.ShopItems)
        {
            if (_profile.AvailableOfferIds.Contains(offer.UnnyId))
            {
                OffersOnSale.Add(offer);
            }
        }

        _profile.TimeLeft = IsUnlimited(group) ? -1 : secondsLeft;
        EventsController.Fire(new OffersGroupChangedEvent(GetInfo(), _profile.IsShopShown));
    }

    /// <summary>The next group of the cyclic order whose conditions hold, looked for once round the order.</summary>
    private void StartNextOffersGroup()
    {
        var order = Order;
        var conditions = MergeEngineServices.Conditions;
        for (var step = 1; step <= order.Count; step++)
        {
            var index = (Math.Max(-1, _profile.GroupIndex) + step) % order.Count;
            if (conditions == null || conditions.AreMet(order[index].Conditions))
            {
                StartGroup(index, order[index]);
                return;
            }
        }

        CurrentGroup = null;
        OffersOnSale.Clear();
        _profile.GroupId = null;
        _profile.TimeLeft = 0;
        _retryIn = RetrySeconds;
    }

    private void StartGroup(int index, ShopOffersGroup group)
    {
        _profile.GroupIndex = index;
        _profile.AvailableOfferIds = group.ShopItems.Select(o => o.UnnyId).ToList();
        _profile.IsShopShown = false;
        SetCurrentShopOffersGroup(group, group.GroupLifeTime);
    }

    private ShopOffersGroup? FindSavedGroup()
    {
        if (string.IsNullOrEmpty(_profile.GroupId))
        {
            return null;
        }

        var order = Order;
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].UnnyId == _profile.GroupId)
            {
                _profile.GroupIndex = i;
                return order[i];
            }
        }

        Log.Error(this, string.Format("Saved offers group \"{0}\" is no longer in the content; the next group starts", _profile.GroupId));
        return null;
    }
}
