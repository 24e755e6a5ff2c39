using Balancy.DataEditor;
using Dravo.Tools.Log;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;

namespace Game.Scripts.Startup;

/// <summary>
/// Starts the LiveOps service and loads its content documents into the configuration registry.
/// A failed start is logged and the game goes on with an empty configuration.
/// </summary>
public static class LiveOpsStartup
{
    public static void Start(Action? onDone = null)
    {
        var config = PackagedResources.LoadSettings<LiveOpsConfig>(nameof(LiveOpsConfig));
        if (config == null)
        {
            Log.Warning(typeof(LiveOpsStartup), "Settings asset \"LiveOpsConfig\" is missing; starting with empty ids");
        }

        var options = new LiveOpsStartOptions
        {
            GameId = config?.GameId ?? "",
            PublicKey = config?.PublicKey ?? "",
            Environment = config?.Environment ?? LiveOpsEnvironment.Development,
            OfflineMode = true,
        };

        LanguageController.ApplyStored();
        var service = LiveOpsService.Current;
        service.Start(options, result =>
        {
            if (result.Success)
            {
                ConfigLoader.LoadCurrent(service.Documents.Select(d => new ConfigDocument(d.Name, d.Text)).ToList());
            }
            else
            {
                ConfigRegistry.Current = ConfigRegistry.Empty;
            }

            onDone?.Invoke();
        });
    }
}
