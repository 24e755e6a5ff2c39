using System.Globalization;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// The bubble items of one board: each lasts its life time (kept in its saved record) and then turns into the
/// compensation item, unless the player pops it first: for its price, or by ad (an ad token while the ad-token
/// feature is active, otherwise a rewarded ad, the pop waiting for the ad's reward).
/// </summary>
public sealed class BubblesController
{
    private readonly MergeSpaceController _space;
    private readonly List<MergeItem> _bubbles = new();
    private readonly List<MergeItem> _expired = new();
    private MergeItem? _currentAdItem;

    internal BubblesController(MergeSpaceController space)
    {
        _space = space;
    }

    public IReadOnlyList<MergeItem> Bubbles => _bubbles;

    private static BubblesConfig Config => ConfigRegistry.Current.GetSingle<BubblesConfig>() ?? new BubblesConfig();

    /// <summary>The bubble whose rewarded ad is under way; its life does not run out while the player watches.</summary>
    public MergeItem? CurrentAdItem => _currentAdItem;

    public bool IsBubble(MergeItem item) => _bubbles.Contains(item);

    /// <summary>The price of popping a bubble now.</summary>
    public (ResourceType Resource, int Amount) GetPopPrice(MergeItem item) => (Config.PopPriceResource, Config.PopPriceValue);

    /// <summary>The player pops a bubble for its price. False when the item is no bubble or the price cannot be paid.</summary>
    public bool Pop(MergeItem item)
    {
        if (!IsBubble(item))
        {
            return false;
        }

        Log.Info(this, "Try pop bubble");
        var (resource, amount) = GetPopPrice(item);
        return PurchasesManager.Instance.TryPurchase(this, "bubble pop", resource, amount, ResourceChangeReason.PopBubble, () => PopPaid(item))
            == PurchaseResult.Bought;
    }

    /// <summary>
    /// The player pops a bubble by ad: an ad token while the ad-token feature is active, otherwise a rewarded ad, the
    /// pop waiting for the ad's reward. False when the item is no bubble or the pop cannot be had (too few tokens, an
    /// ad refused at once, another bubble's ad under way); true when popped, or when its ad is showing.
    /// </summary>
    public bool PopByAd(MergeItem item)
    {
        if (!IsBubble(item))
        {
            return false;
        }

        Log.Info(this, "Try pop bubble");
        Log.Info(this, string.Format(CultureInfo.InvariantCulture, "By Ad, has currentAdItem: {0}", _currentAdItem is not null));
        if (_currentAdItem is not null)
        {
            return false;
        }

        if (MergeEngineServices.AdTokens is { IsAdTokensActive: true })
        {
            return AdTokensManager.TrySpendForAd(this, "bubble pop", ResourceChangeReason.PopBubble, () => PopPaid(item));
        }

        if (MergeEngineServices.PlacementAds is not { } ads)
        {
            Log.Error(this, "No rewarded ads in this run");
            return false;
        }

        _currentAdItem = item;
        ads.ShowRewardedAd(AdPlacementId.PopBubble, () => OnAdRewarded(item), _ => _currentAdItem = null);
        return _currentAdItem == item || !IsBubble(item);
    }

    /// <summary>A bubble's time ran out: it leaves, the compensation item takes its cell.</summary>
    public void Expire(MergeItem item)
    {
        if (!Unregister(item))
        {
            return;
        }

        var cell = item.Cell;
        _space.RemoveItem(item, ItemRemovalKind.BubbleExpired);
        var compensation = ItemInfo.Get(Config.CompensationItem);
        if (compensation != null)
        {
            _space.SpawnItem(compensation.Id, ItemModifierType.None, cell, cell);
        }

        EventsController.Fire(new BubblePoppedEvent(false));
    }

    private void OnAdRewarded(MergeItem item)
    {
        _currentAdItem = null;
        if (IsBubble(item) && item.IsOnBoard)
        {
            PopPaid(item);
        }
        else
        {
            Log.Warning(this, "The bubble left the board during its ad");
        }
    }

    private void PopPaid(MergeItem item)
    {
        Log.Info(this, "Pop bubble");
        Unregister(item);
        _space.MakeOrdinary(item);
        _space.SelectCell(item.Cell);
        _space.View?.RefreshItem(item);
        EventsController.Fire(new BubblePoppedEvent(true));
    }

    internal void Register(MergeItem item)
    {
        if (_bubbles.Contains(item))
        {
            return;
        }

        var lifeTime = Math.Max(0.01f, Config.LifeTime);
        if (item.Profile.BubbleTimeLeft <= 0 || !float.IsFinite(item.Profile.BubbleTimeLeft))
        {
            item.Profile.BubbleTimeLeft = lifeTime;
        }

        item.Profile.BubbleTimeLeft = Math.Min(item.Profile.BubbleTimeLeft, lifeTime);

        _bubbles.Add(item);
    }

    internal bool Unregister(MergeItem item) => _bubbles.Remove(item);

    internal void Tick(float deltaRealTime)
    {
        if (_bubbles.Count == 0)
        {
            return;
        }

        _expired.Clear();
        foreach (var bubble in _bubbles)
        {
            if (bubble == _currentAdItem)
            {
                continue;
            }

            bubble.Profile.BubbleTimeLeft -= deltaRealTime;
            if (bubble.Profile.BubbleTimeLeft <= 0)
            {
                _expired.Add(bubble);
            }
        }

        if (_expired.Count == 0)
        {
            return;
        }

        var expired = _expired.ToArray();
        _expired.Clear();
        foreach (var bubble in expired)
        {
            Expire(bubble);
        }
    }
}
