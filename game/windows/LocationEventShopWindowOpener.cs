using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.LiveEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the running location event's shop: by name, from the HUD's group-offer button on the event's board, and,
/// while the player is on the event's board, where a price could not be paid or more of a resource is asked for
/// (gems, coins or ad tokens, at their section). A price that could not be paid there is then reported on, whatever
/// its resource.
/// </summary>
public sealed class LocationEventShopWindowOpener : WindowOpener
{
    public LocationEventShopWindowOpener()
        : base(WindowName.EventShopWindow)
    {
    }

    public ShopSectionType Section { get; private set; }

    public static bool IsOnEventBoard => MergeEngineServices.Items.CurrentMergeSpaceId == MergeSpaceId.Event;

    public override void Init()
    {
        base.Init();
        EventsController.Subscribe<UiEvents.GroupOfferButtonClickedEvent>(this, _ =>
        {
            if (IsOnEventBoard)
            {
                Open(ShopSectionType.GroupOffers);
            }
        });
        EventsController.Subscribe<NotEnoughResourceEvent>(this, OnNotEnoughResource);
        EventsController.Subscribe<GetMoreResourceRequestedEvent>(this, e =>
        {
            if (IsOnEventBoard && SectionOf(e.resource) is { } section)
            {
                Open(section);
            }
        });
    }

    public override void Open() => Open(ShopSectionType.Default);

    public void Open(ShopSectionType section)
    {
        Section = section;
        if (LocationEventsFlow.Active is not { Shop: not null } controller)
        {
            Log.Info(this, "No location event runs; its shop does not open");
            return;
        }

        WindowsManager.Instance.Open<LocationEventShopWindow, LocationEventShopWindowSetup>(new LocationEventShopWindowSetup(controller, section));
    }

    private static ShopSectionType? SectionOf(ResourceType resource) => resource switch
    {
        ResourceType.Hard => ShopSectionType.HardResources,
        ResourceType.Soft => ShopSectionType.SoftResources,
        ResourceType.AdToken => ShopSectionType.AdTokenResources,
        _ => null,
    };

    private void OnNotEnoughResource(NotEnoughResourceEvent e)
    {
        if (!IsOnEventBoard)
        {
            return;
        }

        if (SectionOf(e.resource) is { } section)
        {
            Open(section);
        }

        EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(e.resource));
    }
}
