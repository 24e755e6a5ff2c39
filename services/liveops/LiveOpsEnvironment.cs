namespace Services.LiveOps;

/// <summary>The LiveOps service environment the game starts in.</summary>
public enum LiveOpsEnvironment
{
    Development = 0,
    Stage = 1,
    Production = 2,
}
