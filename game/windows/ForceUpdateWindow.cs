using Dravo.BuildConfig;
using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Says that this version is too old to play. It cannot be closed (the back key included); its button opens the
/// game's store page: the one of the running platform, else the other one.
/// </summary>
public sealed class ForceUpdateWindow : Window<WindowSetup.Empty>
{
    public Button? UpdateButton { get; set; }

    public static string? StoreAddress
    {
        get
        {
            var project = ProjectConfig.Instance;
            var own = AppEnvironment.Platform == RuntimePlatform.IPhone ? project?.appleStoreUrl : project?.googleStoreUrl;
            var other = AppEnvironment.Platform == RuntimePlatform.IPhone ? project?.googleStoreUrl : project?.appleStoreUrl;
            return !string.IsNullOrEmpty(own) ? own : !string.IsNullOrEmpty(other) ? other : null;
        }
    }

    public override void Setup(WindowSetup.Empty setup)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Controller is { } controller)
        {
            controller.IsBlockEscape = true;
        }

        if (UpdateButton is { } update)
        {
            update.Clicked += static () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                if (StoreAddress is { } address)
                {
                    AppEnvironment.OpenUrl(address);
                }
                else
                {
                    Dravo.Tools.Log.Log.Error(typeof(ForceUpdateWindow), "No store address in ProjectConfig to update from");
                }
            };
        }
    }
}
