using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A regular event with two task queues, its own shop and a battle pass.</summary>
public class RegularEventConfig : InteractiveEventConfig
{
    public RegularEventTasks FirstTasks { get; set; } = new();
    public RegularEventTasks SecondTasks { get; set; } = new();
    public BattlePassId BattlePassId { get; set; } = BattlePassId.None;
    public string BattlePassBuyArt { get; set; } = "";

    /// <summary>The offer groups of the event's shop; the shop runs the first whose conditions hold.</summary>
    [JsonProperty("ShopOffersGroups")] public List<string> ShopOffersGroupIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<ShopOffersGroup> ShopOffersGroups { get; private set; } = Array.Empty<ShopOffersGroup>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(FirstTasks, "FirstTasks");
        linker.Link(SecondTasks, "SecondTasks");
        ShopOffersGroups = linker.Refs<ShopOffersGroup>(ShopOffersGroupIds, "ShopOffersGroups");
    }
}
