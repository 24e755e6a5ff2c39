/*
 * Describes an item amount and its board; Link passes on only the nested amount, as the other
 * members are plain values.
 */
namespace Balancy.Models;

/// <summary>Items queued on a board.</summary>
public class RewardItem : RewardBase
{
    public ItemAmount ItemAmount { get; set; } = new();
    public MergeSpaceId MergeSpaceId { get; set; } = MergeSpaceId.None;
    public bool RestrictConversionToResource { get; set; } = false;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(ItemAmount, "ItemAmount");
    }
}
