using Dravo.Events;
using Dravo.Profile;
using Dravo.Tools.Log;
using Dravo.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ApplicationEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Asks before the game ends. Yes asks for the save (<see cref="SaveApplicationEvent"/>) and quits once the profile
/// was written (<see cref="ProfileController.ProfileSerializedEvent"/>); when no save was made (the save policy holds
/// saves during a cutscene, or saves are refused) it quits all the same, as closing the window does. No stays.
/// </summary>
public sealed class QuitWindow : Window<WindowSetup.Empty>
{
    public Button? YesButton { get; set; }

    public Button? NoButton { get; set; }

    public override void Setup(WindowSetup.Empty setup)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (YesButton is { } yes)
        {
            yes.Clicked += OnYesClicked;
        }

        if (NoButton is { } no)
        {
            no.Clicked += OnNoClicked;
        }
    }

    private static void OnYesClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var profiles = ProfileController.Instance;
        var isSaved = false;
        void OnSaved(string json)
        {
            isSaved = true;
            profiles.ProfileSerializedEvent -= OnSaved;
            AppEnvironment.Quit();
        }

        profiles.ProfileSerializedEvent += OnSaved;
        EventsController.Fire(new SaveApplicationEvent());
        if (!isSaved)
        {
            profiles.ProfileSerializedEvent -= OnSaved;
            Log.Warning(typeof(QuitWindow), "Nothing was saved on quitting; the game quits all the same");
            AppEnvironment.Quit();
        }
    }

    private static void OnNoClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        WindowsManager.Instance.Close<QuitWindow>();
    }
}
