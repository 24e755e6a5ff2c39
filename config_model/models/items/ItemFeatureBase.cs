namespace Balancy.Models;

/// <summary>Base of the configured item features. The "Type" member of a feature's JSON names its kind.</summary>
public class ItemFeatureBase : ModelElement
{
    public ItemFeatureType Type { get; set; } = ItemFeatureType.None;
    public bool IsConsumeConfirmationRequired { get; set; } = false;
}
