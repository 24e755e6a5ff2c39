namespace Balancy.Models;

/// <summary>A board space: its size in cells and the items it holds when a player first opens it.</summary>
public class MergeSpaceConfig : BaseModel
{
    public MergeSpaceId SpaceId { get; set; } = MergeSpaceId.Main;
    public int Width { get; set; } = 7;
    public int Height { get; set; } = 9;
    public List<MergeSpaceLayoutItem> Layout { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(Layout, "Layout");
    }
}
