namespace Balancy.Models;

/// <summary>A booster that, once tapped, makes every generator of its board recharge faster for a time.</summary>
public class ItemFeatureSpeedUpCooldown : ItemFeatureBase
{
    public float Duration { get; set; } = 0f;
    public float Multiplier { get; set; } = 2f;
}
