using GameEngine;

namespace Services.LiveOps;

/// <summary>Settings asset "LiveOpsConfig": the ids the game starts the LiveOps service with.</summary>
public sealed class LiveOpsConfig : SettingsAsset
{
    public string GameId { get; set; } = "";

    public string PublicKey { get; set; } = "";

    public LiveOpsEnvironment Environment { get; set; } = LiveOpsEnvironment.Development;
}
