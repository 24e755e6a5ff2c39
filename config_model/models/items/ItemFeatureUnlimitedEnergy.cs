namespace Balancy.Models;

/// <summary>Grants unlimited energy for a time when used.</summary>
public class ItemFeatureUnlimitedEnergy : ItemFeatureBase
{
    public float Duration { get; set; } = 0f;
}
