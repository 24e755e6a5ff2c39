using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>
/// A battle pass: what taking it costs and what taking it grants (a battle-pass reward that activates it, and any
/// extras). While it is active, an event's level-up rewards marked with its id are granted too.
/// </summary>
public class BattlePassConfig : BaseModel
{
    public BattlePassId BattlePassId { get; set; } = BattlePassId.None;
    public string NameLoc { get; set; } = "";
    public PriceBase Price { get; set; } = null!;
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Check(BattlePassId != BattlePassId.None, "BattlePassId", BattlePassId, "a battle pass");
        linker.Link(Price, "Price");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
        linker.Check(Rewards.OfType<RewardBattlePass>().Any(r => r.RewardBattlePassId == BattlePassId), "Rewards", string.Join(", ", RewardIds), "a battle-pass reward of this pass");
    }
}
