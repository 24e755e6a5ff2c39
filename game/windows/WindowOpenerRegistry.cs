using Dravo.Windows;
using Game.Scripts.LiveEvents;

namespace Game.Scripts.Windows;

/// <summary>At start-up: registers the templates of the windows opened by name and creates and initialises their openers.</summary>
public static class WindowOpenerRegistry
{
    public static IReadOnlyList<WindowOpener> CreateOpeners()
    {
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            SettingsWindowTemplate.Create(), InventoryWindowTemplate.Create(), ConsumeConfirmationWindowTemplate.Create(),
        });
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            ShopWindowTemplate.Create(), DailyOfferRefreshWindowTemplate.Create(), FullscreenOfferWindowTemplate.Create(),
            NotEnoughResourcesWindowTemplate.Create(), RegularEventShopWindowTemplate.Create(), RegularEventFinishWindowTemplate.Create(),
        });
        var openers = new WindowOpener[]
        {
            new SettingsWindowOpener(), new InventoryWindowOpener(), new ConsumeConfirmationWindowOpener(),
            new ShopWindowOpener(), new DailyOfferRefreshWindowOpener(), new FullscreenOfferWindowOpener(),
            new NotEnoughResourcesWindowOpener(), new RegularEventShopWindowOpener(), new RegularEventFinishWindowOpener(),
        };
        foreach (var opener in openers)
        {
            opener.Init();
        }

        return openers;
    }
}
