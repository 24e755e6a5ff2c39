namespace Balancy.Models;

/// <summary>Consumed on a generator, shortens its remaining cooldown.</summary>
public class ItemFeatureCooldownReducer : ItemFeatureBase
{
    public float Amount { get; set; } = 0f;
}
