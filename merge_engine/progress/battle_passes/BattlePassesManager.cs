using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.BattlePassEvents;

namespace Dravo.MergeEngine.Profile.BattlePasses;

/// <summary>The battle passes the player has active (section "BattlePasses"), and taking one for its price.</summary>
public sealed class BattlePassesManager : ProfileManager<BattlePassesProfile>
{
    public const string Key = "BattlePasses";

    public BattlePassesManager()
        : base(Key)
    {
    }

    public IReadOnlyList<BattlePassId> ActiveBattlePasses => Profile.ActiveBattlePasses;

    public bool IsBattlePassActive(BattlePassId id) => Profile.ActiveBattlePasses.Contains(id);

    /// <summary>The configured battle pass of an id; none when the content has none.</summary>
    public BattlePassConfig? GetBattlePassInfo(BattlePassId id) =>
        ConfigRegistry.Current.GetAll<BattlePassConfig>().FirstOrDefault(pass => pass.BattlePassId == id);

    /// <summary>
    /// The player takes a battle pass: its price is paid and its rewards (which activate it) granted, with
    /// <paramref name="alsoGranted"/> after them, in one step of the purchase guard. Nothing is paid for a pass that
    /// is active already or not in the content.
    /// </summary>
    public PurchaseResult TakeBattlePass(BattlePassId id, IReadOnlyList<RewardBase>? alsoGranted = null)
    {
        var pass = GetBattlePassInfo(id);
        if (pass == null || IsBattlePassActive(id))
        {
            Log.Error(this, string.Format("Battle pass {0} cannot be taken: it is {1}", id, pass == null ? "not in the content" : "active already"));
            return pass == null ? PurchaseResult.UnknownItem : PurchaseResult.NotAvailable;
        }

        // The content makes sure that the pass's rewards activate it.
        var rewards = alsoGranted is { Count: > 0 } ? pass.Rewards.Concat(alsoGranted).ToArray() : pass.Rewards;
        return PurchasesManager.Instance.TryPurchase(this, pass.UnnyId, pass.Price, rewards, RewardSource.BattlePass, ResourceChangeReason.ShopPurchase);
    }

    public void ActivateBattlePass(BattlePassId id)
    {
        if (IsBattlePassActive(id))
        {
            Log.Info(this, string.Format("Battle pass with id \"{0}\" is already active!", id));
            return;
        }

        Profile.ActiveBattlePasses.Add(id);
        EventsController.Fire(new BattlePassActivatedEvent(id));
    }

    public void DeactivateBattlePass(BattlePassId id)
    {
        if (!Profile.ActiveBattlePasses.Remove(id))
        {
            Log.Info(this, string.Format("Battle pass with id \"{0}\" is not active!", id));
            return;
        }

        EventsController.Fire(new BattlePassDeactivatedEvent(id));
    }

    protected override BattlePassesProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        var saved = Profile.ActiveBattlePasses ?? new List<BattlePassId>();
        Profile.ActiveBattlePasses = SavedIds.KeepKnown(saved, this, "battle pass");
    }
}
