namespace Game.Scripts.Startup;

/// <summary>The variants of the "EnergyRefill" split test.</summary>
public enum EnergyRefillVariant
{
    Default = 0,
    Quick = 1,
}
