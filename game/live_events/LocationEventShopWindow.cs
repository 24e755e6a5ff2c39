using Dravo.Events;
using Dravo.MergeEngine;
using Game.Scripts.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.LiveOpsEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Game.Scripts.LiveEvents;

/// <summary>
/// The shop of a location event: its own goods, whose prices grow with each purchase and whose items go to the
/// event's board, and beside them the shop's running offers and its resources. It closes when the event ends.
/// </summary>
public sealed class LocationEventShopWindow : TabbedShopWindow<LocationEventShopWindow, LocationEventShopWindowSetup>
{
    public LocationEventController? Event { get; private set; }

    public override void Setup(LocationEventShopWindowSetup setup)
    {
        Event = setup.EventController;
        ShowSections(ShopSections.OfLocationEvent(setup.EventController.Shop!, MergeEngineServices.Shop), setup.Section);
    }

    public override void ReSetup(LocationEventShopWindowSetup setup)
    {
        if (setup.EventController != Event)
        {
            Setup(setup);
            return;
        }

        Select(ShopSections.IndexOf(Sections, setup.Section));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<InteractiveEventFinishedEvent>(this, e =>
        {
            if (e.eventName == Event?.Id)
            {
                Close();
            }
        }, Subscriptions);
        EventsController.Subscribe<OffersGroupChangedEvent>(this, e =>
        {
            if (ShopSections.IsShopGroup(e.info))
            {
                MarkDirty();
            }
        }, Subscriptions);
        RebuildOn<ShopItemBoughtEvent>();
    }
}
