namespace Balancy.Models;

/// <summary>Settings of the board's inventory: the slots a player starts with and the price of each further slot.</summary>
public class InventoryConfig : BaseModel
{
    public int StartSlots { get; set; } = 4;
    public ResourceType SlotPriceResource { get; set; } = ResourceType.Hard;

    /// <summary>The price of the first, second, ... bought slot; no slot can be bought past the list's end.</summary>
    public List<int> SlotPrices { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Check(StartSlots >= 0, "StartSlots", StartSlots, "0 or more");
        linker.Check(SlotPrices != null && SlotPrices.TrueForAll(price => price >= 0), "SlotPrices", string.Join(", ", SlotPrices ?? new List<int>()), "prices of 0 or more");
    }
}
