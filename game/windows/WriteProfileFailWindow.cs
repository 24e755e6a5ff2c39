using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Tells the player that the progress could not be saved; its button closes it.</summary>
public sealed class WriteProfileFailWindow : Window<WindowSetup.Empty>
{
    public Button? OkButton { get; set; }

    public override void Setup(WindowSetup.Empty setup)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (OkButton is { } ok)
        {
            ok.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<WriteProfileFailWindow>();
            };
        }
    }
}
