namespace Balancy.Models;

/// <summary>An amount of one resource.</summary>
public class ResourceAmount : ModelElement
{
    public ResourceType Resource { get; set; } = ResourceType.None;
    public int Amount { get; set; } = 0;
}
