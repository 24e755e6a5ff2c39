using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A pointer taps an item of the board, with an optional hint; done when the player taps it (the tap also reaches the item).</summary>
public class CutsceneActionShowPointerForItemTap : CutsceneActionBase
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
