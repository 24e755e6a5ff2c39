namespace Services.LiveOps;

/// <summary>How the game starts the LiveOps service. The ids come from the game's settings asset.</summary>
public sealed class LiveOpsStartOptions
{
    public string GameId { get; init; } = "";

    public string PublicKey { get; init; } = "";

    public LiveOpsEnvironment Environment { get; init; } = LiveOpsEnvironment.Development;

    /// <summary>Offline mode serves the documents that ship with the game; it is the only mode here.</summary>
    public bool OfflineMode { get; init; } = true;
}
