/*
 * Uses a resource amount as a price; Link passes linking on to the amount, which is nested here
 * rather than named by id.
 */
namespace Balancy.Models;

/// <summary>A price paid in a game resource.</summary>
public class PriceResource : PriceBase
{
    public ResourceAmount ResourceAmount { get; set; } = new();
    public ResourceChangeReason ResourceSpentReason { get; set; } = ResourceChangeReason.Unknown;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(ResourceAmount, "ResourceAmount");
    }
}
