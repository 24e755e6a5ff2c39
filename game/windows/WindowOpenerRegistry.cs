using Dravo.Windows;

namespace Game.Scripts.Windows;

/// <summary>At start-up: registers the templates of the windows opened by name and creates and initialises their openers.</summary>
public static class WindowOpenerRegistry
{
    public static IReadOnlyList<WindowOpener> CreateOpeners()
    {
        WindowsManager.Instance.AddWindowTemplates(new BaseWindow[]
        {
            SettingsWindowTemplate.Create(), InventoryWindowTemplate.Create(), ConsumeConfirmationWindowTemplate.Create(), EnergyWindowTemplate.Create(),
        });
        var openers = new WindowOpener[] { new SettingsWindowOpener(), new InventoryWindowOpener(), new ConsumeConfirmationWindowOpener(), new EnergyWindowOpener() };
        foreach (var opener in openers)
        {
            opener.Init();
        }

        return openers;
    }
}
