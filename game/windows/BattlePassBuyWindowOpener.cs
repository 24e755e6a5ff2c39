using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Windows;
using Game.Scripts.LiveEvents;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the buy window of a battle pass, in place of every open window, with the running regular event's name and
/// art. Once the player took the pass there, the window closes and <see cref="BattlePassUiEvents.BattlePassBuyWindowClosedEvent"/> follows.
/// </summary>
public sealed class BattlePassBuyWindowOpener : WindowOpener
{
    public BattlePassBuyWindowOpener()
        : base(WindowName.BattlePassBuyWindow)
    {
    }

    /// <summary>The battle pass last asked for.</summary>
    public BattlePassConfig? BattlePass { get; private set; }

    public override void Init() => EventsController.Subscribe<BattlePassUiEvents.OpenBattlePassBuyWindowEvent>(this, e =>
    {
        BattlePass = MergeEngineServices.BattlePasses?.GetBattlePassInfo(e.battlePassId);
        WindowsManager.Instance.CloseAll();
        Open();
    });

    public override void Open()
    {
        if (BattlePass is not { } pass)
        {
            Dravo.Tools.Log.Log.Error(this, "No battle pass of the content was asked for; its buy window does not open");
            return;
        }

        // The pass is sold for the running regular event; without one its own name stands in.
        var texts = LiveOpsService.Current;
        var running = MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.RegularEvent) as RegularEventController;
        var name = texts.Localize(running?.Config.NameLoc is { Length: > 0 } eventName ? eventName : pass.NameLoc);
        var art = running?.Config.BattlePassBuyArt ?? string.Empty;
        WindowsManager.Instance.Open<BattlePassBuyWindow, BattlePassBuyWindowSetup>(new BattlePassBuyWindowSetup(() => Take(pass.BattlePassId), name, art, pass.Price));
    }

    private static PurchaseResult Take(BattlePassId id)
    {
        var result = MergeEngineServices.BattlePasses!.TakeBattlePass(id);
        if (result == PurchaseResult.Bought)
        {
            WindowsManager.Instance.Close<BattlePassBuyWindow>();
            EventsController.Fire(new BattlePassUiEvents.BattlePassBuyWindowClosedEvent(null));
        }

        return result;
    }
}
