using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>One level-up: the experience it takes and the rewards it gives.</summary>
public class UserLevelUp : ModelElement
{
    public int Experience { get; set; } = 0;
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
