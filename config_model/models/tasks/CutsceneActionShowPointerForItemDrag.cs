using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A pointer drags one item of the board onto an equal one, with an optional hint; done when the player merges two of them.</summary>
public class CutsceneActionShowPointerForItemDrag : CutsceneActionBase
{
    [JsonProperty("Item")] public string ItemId { get; set; } = "";
    [JsonIgnore] public Item Item { get; private set; } = null!;
    public string TextLoc { get; set; } = "";

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Item = linker.Ref<Item>(ItemId, "Item")!;
    }
}
