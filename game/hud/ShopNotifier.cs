using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;

namespace Game.Scripts.Hud;

/// <summary>The mark on the shop button: new daily deals or a new daily offer wait; it goes when the shop opens.</summary>
public sealed class ShopNotifier : Component
{
    private Action<DailyDealsChangedEvent>? _onDeals;
    private Action<DailyOfferGeneratedEvent>? _onDailyOffer;
    private WindowsManager.WindowStateChangedDelegate? _onWindow;

    public SceneObject? Mark { get; set; }

    public bool IsShown => Mark?.ActiveSelf == true;

    protected override void OnCreated()
    {
        _onDeals = _ => Show(true);
        _onDailyOffer = _ => Show(true);
        _onWindow = (type, state) =>
        {
            if (type == typeof(ShopWindow) && state == WindowState.Opened)
            {
                Show(false);
            }
        };
        EventsController.Subscribe(this, _onDeals);
        EventsController.Subscribe(this, _onDailyOffer);
        WindowsManager.WindowStateChangedEvent += _onWindow;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        EventsController.Unsubscribe(_onDeals!);
        EventsController.Unsubscribe(_onDailyOffer!);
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
