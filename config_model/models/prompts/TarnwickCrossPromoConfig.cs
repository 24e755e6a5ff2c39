using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>The promotion of the maker's other game: the prize for following it, its store links and when it is offered.</summary>
public class TarnwickCrossPromoConfig : ModelElement
{
    public string RewardIconName { get; set; } = "";
    public string LinkAddressAndroid { get; set; } = "";
    public string LinkAddressIos { get; set; } = "";

    /// <summary>Seconds of play (the profile's game time) before the promotion is offered.</summary>
    public float GameTimeForShow { get; set; } = 0f;
    [JsonProperty("Prize")] public List<string> PrizeIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Prize { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Prize = linker.Refs<RewardBase>(PrizeIds, "Prize");
        linker.Check(GameTimeForShow >= 0, "GameTimeForShow", GameTimeForShow, "0 or more");
    }
}
