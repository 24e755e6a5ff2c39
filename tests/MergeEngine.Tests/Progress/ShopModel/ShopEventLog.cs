/*
 * Turns shop and resource events into text lines that tests compare literally, so the wording and
 * field order of each formatter are part of those tests. Subscriptions are made in the
 * constructor, which means that events published before it are missed; ShopHost therefore creates
 * a log during boot, after disposing the previous one.
 */
using Dravo.Events;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace MergeEngine.Tests.Progress.ShopModel;

/// <summary>One timeline of the shop events, resource changes and error lines, each as "EventName field, field".</summary>
internal sealed class ShopEventLog : EventTimeline
{
    public ShopEventLog()
    {
        On<OffersGroupChangedEvent>(e => $"OffersGroupChanged [{string.Join(",", e.info.Offers.Select(o => o.UnnyId))}], {e.isShopShown}");
        On<ConditionOfferActivatedEvent>(e => "ConditionOfferActivated " + e.offer.UnnyId);
        On<ConditionOfferDeactivatedEvent>(e => "ConditionOfferDeactivated " + e.offer.UnnyId);
        On<ShowFullscreenOfferEvent>(e => $"ShowFullscreenOffer {e.offerId}, {e.window}, {e.hudIconId}, {e.hudButtonId}");
        On<SpecialOfferActivatedEvent>(e => "SpecialOfferActivated " + e.offer.UnnyId);
        On<SpecialOfferShownEvent>(e => "SpecialOfferShown " + e.offer.UnnyId);
        On<SpecialOfferDeactivatedEvent>(e => "SpecialOfferDeactivated " + e.offer.UnnyId);
        // Each deal is written with its enabled flag, as in "deal_a:True", so one line shows the
        // state of the whole list.
        On<DailyDealsChangedEvent>(e => $"DailyDealsChanged [{string.Join(",", e.info.DailyDealsWithEnabling.Select(d => d.Deal.UnnyId + ":" + d.IsEnabled))}]");
        On<DailyBonusAvailabilityChangedEvent>(e => "DailyBonusAvailabilityChanged " + e.isAvailable);
        On<DailyOfferGeneratedEvent>(e => $"DailyOfferGenerated {e.info.ElementDatas.Count}");
        On<DailyOfferItemBoughtEvent>(e => $"DailyOfferItemBought {e.offerId}, {e.priceResource}, {e.priceAmount}, {e.item}");
        On<ShopBoxAvailabilityChangedEvent>(e => $"ShopBoxAvailabilityChanged {e.box.UnnyId}, {e.price}");
        // The price resource can be null, and the line then ends with an empty field after the
        // comma.
        On<ShopBoxBoughtEvent>(e => $"ShopBoxBought {e.boxId}, {e.price}, {e.priceResource?.ResourceAmount.Resource}");
        On<ShopItemBoughtEvent>(e => "ShopItemBought " + e.itemId);
        On<ResourceChangedEvent>(e => $"ResourceChanged {e.resource}, {e.currentAmount}, {e.delta}, {e.reason}, {e.source}");
    }
}
