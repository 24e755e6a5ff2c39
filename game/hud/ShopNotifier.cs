using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Game.Scripts.Hud;

/// <summary>The mark on the shop button: new daily deals or a new daily offer wait; it goes when the shop opens.</summary>
public sealed class ShopNotifier : Component
{
    private readonly DisposableBag _subscriptions = new();
    private WindowsManager.WindowStateChangedDelegate? _onWindow;

    public SceneObject? Mark { get; set; }

    public bool IsShown => Mark?.ActiveSelf == true;

    protected override void OnCreated()
    {
        _onWindow = (type, state) =>
        {
            if (type == typeof(ShopWindow) && state == WindowState.Opened)
            {
                Show(false);
            }
        };
        EventsController.Subscribe<DailyDealsChangedEvent>(this, _ => Show(true), _subscriptions);
        EventsController.Subscribe<DailyOfferGeneratedEvent>(this, _ => Show(true), _subscriptions);
        WindowsManager.WindowStateChangedEvent += _onWindow;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        WindowsManager.WindowStateChangedEvent -= _onWindow;
    }

    /// <summary>Shown while the daily deals or the daily offer have not been seen since they renewed.</summary>
    public void Refresh()
    {
        var shop = MergeEngineServices.Shop;
        Show(shop is not null && (!shop.DailyDeals.IsShopShown || !shop.DailyOffer.IsShopShown));
    }

    private void Show(bool isShown) => Mark?.SetActive(isShown);
}
