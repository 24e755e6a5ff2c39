using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Game.Scripts.Hud;

/// <summary>
/// Resources granted off the board (a task, a level, a live event's result, a purchase, a watched ad) fly as icons
/// from where the player tapped to their HUD counter, which shows the new amount as they land. Above the windows,
/// so that an icon leaving a window is seen. The board's own items fly from their cells and are not flown again.
/// </summary>
public sealed class RewardFlights : Component
{
    /// <summary>Above every window, below the input blocker's shade.</summary>
    public const int SortingOrder = 1000;

    private readonly DisposableBag _subscriptions = new();

    public ResourceProjectilesEmitter? Emitter { get; private set; }

    public static RewardFlights Create()
    {
        var root = new SceneObject("Reward Icons", isUi: true);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var flights = root.AddComponent<RewardFlights>();
        flights.Emitter = ResourceProjectilesEmitter.Create(root, 44);
        return flights;
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<ResourceChangedEvent>(this, OnChanged, _subscriptions);
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private static bool Flies(ResourceChangeReason reason) => reason is ResourceChangeReason.Reward or ResourceChangeReason.BuyEnergy or ResourceChangeReason.ShopPurchase;

    private void OnChanged(ResourceChangedEvent e)
    {
        if (e.delta <= 0 || !Flies(e.reason) || Emitter is not { IsActiveAndEnabled: true } emitter || !ResourceProjectilesEmitter.HasCounter(e.resource))
        {
            return;
        }

        // A grant follows the tap on its button; one that comes by itself (an event's time ran out) starts mid-screen.
        var from = TouchInput.IsTouchHeld || TouchInput.IsTouchUp ? TouchInput.Position : Camera.ScreenSize / 2;
        emitter.Emit(e.resource, UiRects.ScreenToCanvas(from, emitter.SceneObject), null);
    }
}
