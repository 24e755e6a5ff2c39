namespace Balancy.Models;

/// <summary>Gives an amount of a resource when used.</summary>
public class ItemFeatureGiveResource : ItemFeatureBase
{
    public ResourceType ResourceType { get; set; } = ResourceType.None;
    public int Amount { get; set; } = 0;
}
