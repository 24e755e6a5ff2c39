namespace Balancy.Models;

/// <summary>Base of the configured rewards. The "Type" member of a reward's JSON names its class.</summary>
public abstract class RewardBase : BaseModel
{
    public BattlePassId BattlePassId { get; set; } = BattlePassId.None;
}
