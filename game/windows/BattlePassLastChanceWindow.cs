using System.Globalization;
using Dravo.MergeEngine.Profile.Shop;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>
/// After a regular event ended without its battle pass: the pass rewards it earned, to be had by taking the pass now.
/// Taking it pays the price and grants those rewards (the opener then closes the window).
/// </summary>
public sealed class BattlePassLastChanceWindow : BattlePassOfferWindow<BattlePassLastChanceWindow, BattlePassLastChanceWindowSetup>
{
    private BattlePassLastChanceWindowSetup? _setup;

    /// <summary>The rewards were granted through this window.</summary>
    public bool IsCompleted { get; private set; }

    public override void Setup(BattlePassLastChanceWindowSetup setup)
    {
        _setup = setup;
        IsCompleted = false;
        var texts = LiveOpsService.Current;
        ShowOffer("crown", setup.EventName, string.Format(CultureInfo.InvariantCulture, texts.Localize("Events/LastChance"), setup.EventLevel), setup.Price);
        if (RewardsList is not null)
        {
            UiParts.RewardChips(RewardsList, setup.Rewards.Take(4).ToArray(), 16);
        }
    }

    protected override void OnTake() => _setup?.TakeAction(() => IsCompleted = true);
}
