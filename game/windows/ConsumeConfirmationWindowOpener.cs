using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the consume-confirmation window when an item's feature asks for the player's answer; it answers that
/// request only, never a request by name.
/// </summary>
public sealed class ConsumeConfirmationWindowOpener : WindowOpener
{
    public ConsumeConfirmationWindowOpener()
        : base(WindowName.ConsumeConfirmationWindow)
    {
    }

    public ConsumeConfirmationWindowSetup? CurrentSetup { get; private set; }

    public override void Init() => EventsController.Subscribe<OpenConsumeConfirmationWindowEvent>(this, OnOpenRequested);

    public override void Open()
    {
        if (CurrentSetup is { } setup)
        {
            WindowsManager.Instance.Open<ConsumeConfirmationWindow, ConsumeConfirmationWindowSetup>(setup);
        }
    }

    private void OnOpenRequested(OpenConsumeConfirmationWindowEvent request)
    {
        var atlas = ItemSpriteAtlas.Instance;
        CurrentSetup = new ConsumeConfirmationWindowSetup(atlas.Get(request.source), atlas.Get(request.target), request.onConfirm, request.onCancel);
        Open();
    }
}
