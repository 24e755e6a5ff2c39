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
/// Opens the regular event's window for the event a request carries (its HUD button), and, when the event's
/// currency is short, at the event's shop before that is reported.
/// </summary>
public sealed class RegularEventShopWindowOpener : WindowOpener
{
    public RegularEventShopWindowOpener()
        : base(WindowName.RegularEventShopWindow)
    {
    }

    public RegularEventController? EventController { get; private set; }

    public ShopSectionType Section { get; private set; }

    public override void Init()
    {
        EventsController.Subscribe<LiveOpsUiEvents.OpenRegularEventShopWindowEvent>(this, e =>
        {
            EventController = e.eventController;
            Section = ShopSectionType.Default;
            Open();
        });
        EventsController.Subscribe<NotEnoughResourceEvent>(this, e =>
        {
            if (e.resource != ResourceType.Sphere)
            {
                return;
            }

            EventController = MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.RegularEvent) as RegularEventController;
            Section = ShopSectionType.Spheres;
            Open();
            EventsController.Fire(new ResourceUiEvents.OpenNotEnoughResourcesWindowEvent(ResourceType.Sphere));
        });
    }

    public override void Open()
    {
        if (EventController is not { } controller)
        {
            // No regular event is active: there is no event window to show.
            Log.Info(this, "No regular event is active; its window does not open");
            return;
        }

        WindowsManager.Instance.Open<RegularEventShopWindow, RegularEventShopWindowSetup>(new RegularEventShopWindowSetup(controller, Section));
    }
}
