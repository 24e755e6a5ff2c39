/*
 * Keeps its content up to date at two rates. Refresh writes the price, the refill size and the
 * card layout when the window is set up and after a purchase that failed, while ShowAmount also
 * runs on each frame and writes the energy and countdown texts only when their numbers change.
 * EnergyWindowTemplate assigns the parts, and OnCreated then connects the buttons to them. The
 * energy service is read anew at each use, and while it is missing the texts stay as they were.
 */
using System.Globalization;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// More energy: the player's energy and the next refill step, one refill bought at the energy manager's price, or
/// the same refill for a watched rewarded ad while ads of <see cref="AdPlacementId.RefillEnergy"/> are offered.
/// Either way the window closes once the energy was given; an ad closed early gives nothing.
/// </summary>
public sealed class EnergyWindow : Window<WindowSetup.Empty>
{
    /// <summary>
    /// Starts far outside the expected amounts and countdowns, as does the field below, whose -1
    /// already means full energy, so the first ShowAmount fills both texts.
    /// </summary>
    private int _shownAmount = int.MinValue;
    private int _shownSeconds = int.MinValue;

    public Text? AmountText { get; set; }

    public Text? NextText { get; set; }

    public Text? BuyAmountText { get; set; }

    public Text? AdAmountText { get; set; }

    public Button? BuyButton { get; set; }

    public Image? BuyPriceIcon { get; set; }

    public Text? BuyPriceText { get; set; }

    /// <summary>The card of the ad; hidden while no ad is offered, and the buy card then stands in the middle.</summary>
    public SceneObject? AdCard { get; set; }

    public SceneObject? BuyCard { get; set; }

    public RewardedAdButton? AdButton { get; set; }

    public Button? CloseButton { get; set; }

    public override void Setup(WindowSetup.Empty setup) => Refresh();

    /// <summary>Shows the price, the refills and whether an ad is offered.</summary>
    public void Refresh()
    {
        var energy = MergeEngineServices.Energy;
        if (energy is null)
        {
            return;
        }

        var refill = "+" + CachedTexts.Count(energy.RefillAmount);
        if (BuyAmountText is not null)
        {
            BuyAmountText.Value = refill;
        }

        if (AdAmountText is not null)
        {
            AdAmountText.Value = refill;
        }

        // GetEnergyPrice gives only a number, so the currency to draw beside it comes from the
        // config, with Hard used when there is no ResourcesConfig.
        var resource = MergeEngineServices.Config.GetSingle<ResourcesConfig>()?.EnergyPriceResource ?? ResourceType.Hard;
        if (BuyPriceIcon is not null)
        {
            BuyPriceIcon.Sprite = ItemSpriteAtlas.Instance.GetResource(resource);
        }

        if (BuyPriceText is not null)
        {
            BuyPriceText.Value = CachedTexts.Count(energy.GetEnergyPrice());
        }

        var offered = RewardedAdButton.IsOffered(AdPlacementId.RefillEnergy);
        AdCard?.SetActive(offered);
        if (BuyCard?.Rect is { } buy)
        {
            // Both layouts keep the card 0.42 of the panel wide: 0.06 to 0.48 leaves the right
            // side to the ad card, and 0.29 to 0.71 is centred on 0.5. The y anchors stay as the
            // template set them.
            buy.AnchorMin = new System.Numerics.Vector2(offered ? 0.06f : 0.29f, buy.AnchorMin.Y);
            buy.AnchorMax = new System.Numerics.Vector2(offered ? 0.48f : 0.71f, buy.AnchorMax.Y);
        }

        AdButton?.Refresh();
        ShowAmount();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (BuyButton is { } buy)
        {
            buy.Clicked += Buy;
        }

        if (AdButton is { } ad)
        {
            ad.Rewarded = OnAdRewarded;
        }

        if (CloseButton is { } close)
        {
            close.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<EnergyWindow>();
            };
        }
    }

    protected override void OnFrame() => ShowAmount();

    private void ShowAmount()
    {
        var energy = MergeEngineServices.Energy;
        var resources = MergeEngineServices.Resources;
        if (energy is null || resources is null)
        {
            return;
        }

        var amount = resources.GetAmount(ResourceType.Energy);
        if (amount != _shownAmount && AmountText is not null)
        {
            _shownAmount = amount;
            AmountText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, energy.MaxEnergy);
        }

        // Rounds up, so 12.3 seconds left reads as 13 and zero does not show while part of a
        // second remains. The value -1 means that nothing is being restored and selects the
        // full-energy text, while 0 still counts as a countdown.
        var seconds = energy.IsEnergyRestoring ? (int)Math.Ceiling(energy.TimeToNextRestore) : -1;
        if (seconds != _shownSeconds && NextText is not null)
        {
            _shownSeconds = seconds;
            var texts = LiveOpsService.Current;
            NextText.Value = seconds < 0 ? texts.Localize("UI/EnergyFull") : string.Format(CultureInfo.InvariantCulture, texts.Localize("UI/EnergyNext"), CachedTexts.Time(seconds));
        }
    }

    private void Buy()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        // A missing energy service gives null, which compares as not true just like a refused
        // purchase; the window then stays open and Refresh reads the price and the ad offer again.
        if (MergeEngineServices.Energy?.TryBuyEnergy() == true)
        {
            WindowsManager.Instance.Close<EnergyWindow>();
        }
        else
        {
            Refresh();
        }
    }

    private void OnAdRewarded()
    {
        MergeEngineServices.Energy?.AddAdRefill();
        WindowsManager.Instance.Close<EnergyWindow>();
    }
}
