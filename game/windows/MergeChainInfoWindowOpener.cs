/*
 * Listens for the merge-chain event, wraps its item in a setup and opens the window with it. The
 * last setup is kept, so a direct call to Open shows the last requested item again, and does
 * nothing before the first request.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Opens the merge-chain window for the item of <see cref="UiEvents.OpenMergeChainInfoWindowEvent"/>; it has no request by name.</summary>
public sealed class MergeChainInfoWindowOpener : WindowOpener
{
    public MergeChainInfoWindowOpener()
        : base(WindowName.MergeChainInfoWindow)
    {
    }

    public MergeChainInfoWindowSetup? CurrentSetup { get; private set; }

    public override void Init() => EventsController.Subscribe<UiEvents.OpenMergeChainInfoWindowEvent>(this, e =>
    {
        // An event without an item is dropped and leaves the earlier setup in place.
        if (e.item is null)
        {
            return;
        }

        CurrentSetup = new MergeChainInfoWindowSetup(e.item);
        Open();
    });

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<MergeChainInfoWindow, MergeChainInfoWindowSetup>(setup);
        }
    }
}
