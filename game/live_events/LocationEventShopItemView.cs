using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>The card of an item of a location event's shop: when its item's price changed it shows the new price.</summary>
public sealed class LocationEventShopItemView : Component
{
    private readonly DisposableBag _subscriptions = new();

    public LocationEventShopController? Shop { get; set; }

    public LocationEventShopItem? Item { get; set; }

    public Text? PriceText { get; set; }

    /// <summary>Puts a view on a card built by the shop's card list (its price is the "Price" text of its "Buy" button).</summary>
    public static LocationEventShopItemView Attach(SceneObject card, LocationEventShopController shop, LocationEventShopItem item)
    {
        var view = card.AddComponent<LocationEventShopItemView>();
        view.Shop = shop;
        view.Item = item;
        view.PriceText = card.FindChild("Buy")?.FindChild("Price")?.GetComponent<Text>();
        return view;
    }

    public void Refresh()
    {
        if (Shop is { } shop && Item is { } item && PriceText is { } price)
        {
            price.Value = CachedTexts.Count(shop.GetPrice(item));
        }
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<LocationEventShopItemChangedEvent>(this, e =>
        {
            if (e.eventId == Item?.UnnyId)
            {
                Refresh();
            }
        }, _subscriptions);
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();
}
