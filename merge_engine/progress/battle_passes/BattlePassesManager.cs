using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.BattlePasses;

/// <summary>Placeholder of the battle-passes section until progress provides it: it only logs.</summary>
public class BattlePassesManager
{
    public virtual void ActivateBattlePass(BattlePassId id)
    {
        Log.Info(this, "ActivateBattlePass " + id);
    }
}
