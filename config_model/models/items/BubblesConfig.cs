using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Settings of bubble items.</summary>
public class BubblesConfig : BaseModel
{
    [JsonProperty("CompensationItem")] public string? CompensationItemId { get; set; }
    [JsonIgnore] public Item? CompensationItem { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        CompensationItem = linker.OptionalRef<Item>(CompensationItemId, "CompensationItem");
    }
}
