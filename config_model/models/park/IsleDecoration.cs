/*
 * Holds a decoration's settings as read from JSON and, once Link has run, the reward objects named
 * by its ids.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A decoration of the decorative isle.</summary>
public class IsleDecoration : BaseModel
{
    public string Name { get; set; } = "";
    public IsleDecorationType DecorationType { get; set; } = IsleDecorationType.Unknown;
    public int MaxValue { get; set; } = 1;
    public string NameLoc { get; set; } = "";
    public string DescriptionLoc { get; set; } = "";
    public List<string> ObjectIds { get; set; } = new();
    /// <summary>
    /// The JSON member ReserveRewards fills this id list; the object list below is kept out of JSON
    /// and stays empty until linking.
    /// </summary>
    [JsonProperty("ReserveRewards")] public List<string> ReserveRewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> ReserveRewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        ReserveRewards = linker.Refs<RewardBase>(ReserveRewardIds, "ReserveRewards");
    }
}
