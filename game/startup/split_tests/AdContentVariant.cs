namespace Game.Scripts.Startup;

/// <summary>The variants of the "AdContent" split test.</summary>
public enum AdContentVariant
{
    Default = 0,
    Hard = 1,
    Light = 2,
}
