namespace Dravo.MergeEngine;

/// <summary>A runtime item on a board, owned by its <see cref="MergeSpaceController"/>.</summary>
public class MergeItem
{
    public MergeItem(ItemInfo info, CellPoint cell)
    {
        Info = info;
        Cell = cell;
    }

    public ItemInfo Info { get; }

    public CellPoint Cell { get; set; }
}
