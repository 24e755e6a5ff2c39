/*
 * Turns a sell request event into a setup, keeps it in CurrentSetup and opens the confirmation
 * with it. Open takes no argument, so it relies on that property and does nothing until a first
 * event has brought an item.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Keeps the generator of <see cref="UiEvents.OpenGeneratorSellConfirmWindowEvent"/> and asks the player to confirm its sale.</summary>
public sealed class GeneratorSellConfirmWindowOpener : WindowOpener
{
    public GeneratorSellConfirmWindowOpener()
        : base(WindowName.GeneratorSellConfirmWindow)
    {
    }

    public GeneratorSellConfirmWindowSetup? CurrentSetup { get; private set; }

    public override void Init() => EventsController.Subscribe<UiEvents.OpenGeneratorSellConfirmWindowEvent>(this, e =>
    {
        if (e.item is null)
        {
            return;
        }

        // The setup reads the sell price as it is constructed, and must be stored before Open
        // looks for it.
        CurrentSetup = new GeneratorSellConfirmWindowSetup(e.item);
        Open();
    });

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<GeneratorSellConfirmWindow, GeneratorSellConfirmWindowSetup>(setup);
        }
    }
}
