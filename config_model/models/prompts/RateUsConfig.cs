using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>
/// The rate-us prompt: the star ratings that go on to the store's review (from the minimum to the maximum, both
/// included), the rewards for answering, its picture, and the conditions that bring it up once.
/// </summary>
public class RateUsConfig : BaseModel
{
    public int MinStarsAcceptableValue { get; set; } = 4;
    public int MaxStarsAcceptableValue { get; set; } = 5;
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();
    public string IconName { get; set; } = "";
    public List<ConditionBase> ShowConditions { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
        linker.LinkAll(ShowConditions, "ShowConditions");
        linker.Check(MinStarsAcceptableValue <= MaxStarsAcceptableValue, "MinStarsAcceptableValue", MinStarsAcceptableValue, "at most MaxStarsAcceptableValue");
    }
}
