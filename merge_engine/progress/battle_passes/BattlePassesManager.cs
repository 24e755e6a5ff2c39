using Balancy.Models;
using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.BattlePassEvents;

namespace Dravo.MergeEngine.Profile.BattlePasses;

/// <summary>The battle passes the player has active (section "BattlePasses").</summary>
public sealed class BattlePassesManager : ProfileManager<BattlePassesProfile>
{
    public const string Key = "BattlePasses";

    public BattlePassesManager()
        : base(Key)
    {
    }

    public IReadOnlyList<BattlePassId> ActiveBattlePasses => Profile.ActiveBattlePasses;

    public bool IsBattlePassActive(BattlePassId id) => Profile.ActiveBattlePasses.Contains(id);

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
