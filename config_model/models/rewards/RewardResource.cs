/*
 * Wraps a resource amount as a reward; Link only has to pass the nested amount on.
 */
namespace Balancy.Models;

/// <summary>A resource amount.</summary>
public class RewardResource : RewardBase
{
    public ResourceAmount ResourceAmount { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Link(ResourceAmount, "ResourceAmount");
    }
}
