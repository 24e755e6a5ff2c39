/*
 * Saves the ids of the battle passes that are active.
 */
using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.BattlePasses;

public sealed class BattlePassesProfile : IProfile
{
    public List<BattlePassId> ActiveBattlePasses = new();
}
