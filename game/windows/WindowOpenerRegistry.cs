using Dravo.Windows;
using Game.Scripts.LiveEvents;
using Game.Scripts.Progress;

namespace Game.Scripts.Windows;

/// <summary>
/// At start-up: registers the templates of the game's windows, creates and initialises their openers, and sets up
/// the gate of the pop-up queue.
/// </summary>
public static class WindowOpenerRegistry
{
    public static IReadOnlyList<WindowOpener> CreateOpeners()
    {
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            SettingsWindowTemplate.Create(), InventoryWindowTemplate.Create(), ConsumeConfirmationWindowTemplate.Create(),
            LocationTaskWindowTemplate.Create(), LevelWindowTemplate.Create(), EnergyWindowTemplate.Create(), QuitWindowTemplate.Create(),
        });
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            ShopWindowTemplate.Create(), DailyOfferRefreshWindowTemplate.Create(), FullscreenOfferWindowTemplate.Create(),
            NotEnoughResourcesWindowTemplate.Create(), RegularEventShopWindowTemplate.Create(), RegularEventFinishWindowTemplate.Create(),
        });
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            MergeTaskWindowTemplate.Create(),
            UniqueDecorationInfoWindow.CreateTemplate<UniqueDecorationInfoWindow>(),
            ReplaceableDecorationInfoWindow.CreateTemplate<ReplaceableDecorationInfoWindow>(),
        });
        var openers = new WindowOpener[]
        {
            new SettingsWindowOpener(), new InventoryWindowOpener(), new ConsumeConfirmationWindowOpener(),
            new LocationTaskWindowOpener(), new LevelWindowOpener(), new EnergyWindowOpener(), new QuitWindowOpener(),
            new ShopWindowOpener(), new DailyOfferRefreshWindowOpener(), new FullscreenOfferWindowOpener(),
            new NotEnoughResourcesWindowOpener(), new RegularEventShopWindowOpener(), new RegularEventFinishWindowOpener(),
            new MergeTaskWindowOpener(), new UniqueDecorationInfoWindowOpener(), new ReplaceableDecorationInfoWindowOpener(),
        };
        foreach (var opener in openers)
        {
            opener.Init();
        }

        GameServices.WindowQueueGate = new WindowQueueGate();
        return openers;
    }
}
