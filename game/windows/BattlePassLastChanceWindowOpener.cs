using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Queues the last chance of a battle pass when a regular event ended without it and earned pass rewards. Taking the
/// pass there grants those rewards, completes the window, ends the pass again (its event is over) and closes it.
/// </summary>
public sealed class BattlePassLastChanceWindowOpener : WindowOpener
{
    private BattlePassLastChanceWindowSetup? _setup;

    public BattlePassLastChanceWindowOpener()
        : base(WindowName.BattlePassLastChanceWindow)
    {
    }

    /// <summary>The rewards of the last offer.</summary>
    public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    public BattlePassConfig? BattlePass { get; private set; }

    public override void Init() => EventsController.Subscribe<BattlePassUiEvents.OpenBattlePassLastChanceWindowEvent>(this, e =>
    {
        Rewards = e.rewards ?? Array.Empty<RewardBase>();
        if (Rewards.Count == 0)
        {
            return;
        }

        BattlePass = MergeEngineServices.BattlePasses?.GetBattlePassInfo(e.battlePassId);
        var rewards = Rewards;
        var id = e.battlePassId;
        _setup = new BattlePassLastChanceWindowSetup(onComplete => Take(id, rewards, onComplete), rewards, e.eventName, e.eventLevel, BattlePass?.Price);
        Open();
    });

    public override void Open()
    {
        if (_setup is not { } setup)
        {
            return;
        }

        WindowsManager.Instance.AddWindowToQueue<BattlePassLastChanceWindow, BattlePassLastChanceWindowSetup>(() => setup);
    }

    private static PurchaseResult Take(BattlePassId id, IReadOnlyList<RewardBase> rewards, Action onComplete)
    {
        // The listed rewards come in the same purchase as the pass: both or neither.
        var passes = MergeEngineServices.BattlePasses!;
        var result = passes.TakeBattlePass(id, rewards);
        if (result != PurchaseResult.Bought)
        {
            return result;
        }

        onComplete();
        passes.DeactivateBattlePass(id);
        WindowsManager.Instance.Close<BattlePassLastChanceWindow>();
        return result;
    }
}
