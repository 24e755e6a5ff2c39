using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the shop: by name, from the HUD's group-offer button, when a new offers group has not been seen yet,
/// and where a price could not be paid or more of a resource is asked for (at its resources). All but the request
/// by name wait for the shop's content to be unlocked, and on a location event's board the event's shop answers
/// instead. A price that could not be paid is then reported on.
/// </summary>
public sealed class ShopWindowOpener : WindowOpener
{
    public ShopWindowOpener()
        : base(WindowName.ShopWindow)
    {
    }

    /// <summary>The section the shop was last opened at.</summary>
    public ShopSectionType Section { get; private set; }

    public static bool IsShopUnlocked => MergeEngineServices.ContentLocks?.IsUnlocked(ContentId.Shop) == true;

    public override void Init()
    {
        base.Init();
        EventsController.Subscribe<UiEvents.GroupOfferButtonClickedEvent>(this, _ =>
        {
            if (IsShopUnlocked && !LocationEventShopWindowOpener.IsOnEventBoard)
            {
                Open(ShopSectionType.GroupOffers);
            }
        });
        EventsController.Subscribe<OffersGroupChangedEvent>(this, OnOffersGroupChanged);
        EventsController.Subscribe<NotEnoughResourceEvent>(this, OnNotEnoughResource);
        EventsController.Subscribe<GetMoreResourceRequestedEvent>(this, OnMoreRequested);
    }

    public override void Open() => Open(ShopSectionType.Default);

    public void Open(ShopSectionType section)
    {
        Section = section;
        WindowsManager.Instance.Open<ShopWindow, ShopWindowSetup>(new ShopWindowSetup(section));
    }

    private static ShopSectionType? SectionOf(ResourceType resource) => resource switch
    {
        ResourceType.Hard => ShopSectionType.HardResources,
        ResourceType.Soft => ShopSectionType.SoftResources,
        ResourceType.AdToken => ShopSectionType.AdTokenResources,
        _ => null,
    };

    private void OnOffersGroupChanged(OffersGroupChangedEvent e)
    {
        // The regular event's shop announces its own group on this event too; an empty group has nothing to show.
        if (!e.isShopShown && IsShopUnlocked && ShopSections.IsShopGroup(e.info) && MergeEngineServices.Shop.HaveGroupOffers())
        {
            Open(ShopSectionType.GroupOffers);
        }
    }

    private void OnNotEnoughResource(NotEnoughResourceEvent e)
    {
        switch (e.resource)
        {
            case ResourceType.Sphere:
                return;
            case ResourceType.AdToken:
                EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(e.resource));
                return;
        }

        if (LocationEventShopWindowOpener.IsOnEventBoard)
        {
            // The event's shop sells there, and reports the shortfall itself.
            return;
        }

        if (!IsShopUnlocked)
        {
            // The shop that would sell more cannot be reached yet: the player is still told what is short, and by how much.
            if (e.resource is ResourceType.Energy or ResourceType.Hard or ResourceType.Soft)
            {
                EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(e.resource));
            }

            return;
        }

        if (e.resource is ResourceType.Hard or ResourceType.Soft)
        {
            Open(SectionOf(e.resource)!.Value);
        }

        EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(e.resource));
    }

    private void OnMoreRequested(GetMoreResourceRequestedEvent e)
    {
        if (SectionOf(e.resource) is { } section && IsShopUnlocked && !LocationEventShopWindowOpener.IsOnEventBoard)
        {
            Open(section);
        }
    }
}
