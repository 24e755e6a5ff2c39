namespace Balancy.Models;

/// <summary>Settings of resources and the energy price.</summary>
public class ResourcesConfig : BaseModel
{
    public int EnergyStartPriceAmount { get; set; } = 0;
    public float EnergyPriceMultiplier { get; set; } = 0f;
}
