/*
 * Carries the bubble lifetime, pop price and optional compensation item, and validates them when
 * linked.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Settings of bubble items.</summary>
public class BubblesConfig : BaseModel
{
    [JsonProperty("CompensationItem")] public string? CompensationItemId { get; set; }
    [JsonIgnore] public Item? CompensationItem { get; private set; }

    /// <summary>Seconds a bubble lasts before it turns into the compensation item.</summary>
    public float LifeTime { get; set; } = 60f;
    public ResourceType PopPriceResource { get; set; } = ResourceType.Hard;
    public int PopPriceValue { get; set; } = 5;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // An empty id is allowed and leaves CompensationItem null, so readers must handle null; an
        // unknown id is still reported.
        CompensationItem = linker.OptionalRef<Item>(CompensationItemId, "CompensationItem");
        linker.Check(LifeTime > 0, "LifeTime", LifeTime, "more than 0");
        // A price of 0 passes, whereas a lifetime of 0 does not.
        linker.Check(PopPriceValue >= 0, "PopPriceValue", PopPriceValue, "0 or more");
    }
}
