using Dravo.MergeEngine.Profile.Shop;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>Offers a regular event's battle pass: taking it pays its price and activates it (the opener then closes the window).</summary>
public sealed class BattlePassBuyWindow : BattlePassOfferWindow<BattlePassBuyWindow, BattlePassBuyWindowSetup>
{
    private BattlePassBuyWindowSetup? _setup;

    /// <summary>How the last take ended; none before one.</summary>
    public PurchaseResult? LastResult { get; private set; }

    public override void Setup(BattlePassBuyWindowSetup setup)
    {
        _setup = setup;
        ShowOffer(setup.Art, setup.EventName, LiveOpsService.Current.Localize("Events/PassOffer"), setup.Price);
    }

    protected override void OnTake() => LastResult = _setup?.TakeAction();
}
