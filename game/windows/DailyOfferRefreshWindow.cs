using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Offers a new daily offer at once for the refresh price. Its refresh button runs the refresh it was set up with
/// (which pays, or is refused for too little of the price) and closes the window either way.
/// </summary>
public sealed class DailyOfferRefreshWindow : Window<DailyOfferRefreshWindowSetup>
{
    private DailyOfferRefreshWindowSetup? _setup;

    public Text? PriceText { get; set; }

    public Image? PriceCurrency { get; set; }

    public Button? RefreshButton { get; set; }

    public Button? CancelButton { get; set; }

    public override void Setup(DailyOfferRefreshWindowSetup setup)
    {
        _setup = setup;
        UiParts.ShowPrice(PriceText, PriceCurrency, setup.RefreshPrice);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (RefreshButton is { } refresh)
        {
            refresh.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                var setup = _setup;
                WindowsManager.Instance.Close<DailyOfferRefreshWindow>();
                setup?.RefreshAction();
            };
        }

        if (CancelButton is { } cancel)
        {
            cancel.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<DailyOfferRefreshWindow>();
            };
        }
    }
}
