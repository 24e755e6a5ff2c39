namespace Balancy.Models;

/// <summary>Activates a battle pass.</summary>
public class RewardBattlePass : RewardBase
{
    public BattlePassId RewardBattlePassId { get; set; } = BattlePassId.None;
}
