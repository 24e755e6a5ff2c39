using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Asks before the game ends. Yes quits the way closing the window does (the progress is saved); no stays.</summary>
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
        AppEnvironment.Quit();
    }

    private static void OnNoClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        WindowsManager.Instance.Close<QuitWindow>();
    }
}
