namespace Balancy.Models;

/// <summary>Settings of resources and the energy price.</summary>
public class ResourcesConfig : BaseModel
{
    public int EnergyStartPriceAmount { get; set; } = 0;
    public float EnergyPriceMultiplier { get; set; } = 0f;

    /// <summary>Energy refills over time up to this amount; more can be held from rewards and purchases.</summary>
    public int MaxEnergy { get; set; } = 100;

    /// <summary>Seconds for one refill step.</summary>
    public float EnergyRestoreTime { get; set; } = 120f;
    public int EnergyRestoreAmount { get; set; } = 1;

    /// <summary>What one energy purchase gives, paid in <see cref="EnergyPriceResource"/>.</summary>
    public int EnergyBuyAmount { get; set; } = 50;
    public ResourceType EnergyPriceResource { get; set; } = ResourceType.Hard;

    /// <summary>A player back after at least this many hours away gets <see cref="OfflineBonusEnergy"/> on the way into the park.</summary>
    public float OfflineBonusHours { get; set; } = 8f;
    public int OfflineBonusEnergy { get; set; } = 20;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.Check(MaxEnergy >= 0, "MaxEnergy", MaxEnergy, "0 or more");
        linker.Check(EnergyRestoreTime > 0, "EnergyRestoreTime", EnergyRestoreTime, "more than 0");
        linker.Check(EnergyRestoreAmount >= 1, "EnergyRestoreAmount", EnergyRestoreAmount, "1 or more");
        linker.Check(EnergyBuyAmount >= 0, "EnergyBuyAmount", EnergyBuyAmount, "0 or more");
        linker.Check(EnergyStartPriceAmount >= 0, "EnergyStartPriceAmount", EnergyStartPriceAmount, "0 or more");
        linker.Check(EnergyPriceMultiplier >= 0, "EnergyPriceMultiplier", EnergyPriceMultiplier, "0 or more");
        linker.Check(OfflineBonusHours >= 0, "OfflineBonusHours", OfflineBonusHours, "0 or more");
        linker.Check(OfflineBonusEnergy >= 0, "OfflineBonusEnergy", OfflineBonusEnergy, "0 or more");
    }
}
