using Dravo.Events;
using Dravo.MergeEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// The shop: a tab for each kind of element the content defines (see <see cref="TabbedShopWindow{TWindow, TSetup}"/>).
/// It follows the shop's events while it exists and shows its cards anew after each change.
/// </summary>
public sealed class ShopWindow : TabbedShopWindow<ShopWindow, ShopWindowSetup>
{
    public override void Setup(ShopWindowSetup setup) => ShowSections(ShopSections.Defined(MergeEngineServices.Shop), setup.Section);

    public override void ReSetup(ShopWindowSetup setup) => Select(ShopSections.IndexOf(Sections, setup.Section));

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<OffersGroupChangedEvent>(this, e =>
        {
            // The regular event's shop announces its own group on this event too.
            if (ShopSections.IsShopGroup(e.info))
            {
                MarkDirty();
            }
        }, Subscriptions);
        RebuildOn<ConditionOfferActivatedEvent>();
        RebuildOn<ConditionOfferDeactivatedEvent>();
        RebuildOn<SpecialOfferActivatedEvent>();
        RebuildOn<SpecialOfferDeactivatedEvent>();
        RebuildOn<ShopItemBoughtEvent>();
        RebuildOn<DailyDealsChangedEvent>();
        RebuildOn<DailyOfferGeneratedEvent>();
        RebuildOn<ShopBoxAvailabilityChangedEvent>();
        RebuildOn<ShopBoxBoughtEvent>();
    }
}
