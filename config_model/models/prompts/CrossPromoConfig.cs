namespace Balancy.Models;

/// <summary>The promotions of the maker's other games.</summary>
public class CrossPromoConfig : BaseModel
{
    public TarnwickCrossPromoConfig Tarnwick { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(Tarnwick, "Tarnwick");
    }
}
