/*
 * Gives a message-only window its closing behaviour: OnCreated wires the OK button, whose click
 * fires the button event and then closes the window by its concrete type, TSelf.
 */
using Dravo.Events;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>A window that only tells the player something; its one button closes it.</summary>
public abstract class NoticeWindow<TSelf> : Window<WindowSetup.Empty>
    where TSelf : NoticeWindow<TSelf>
{
    /// <summary>
    /// Must be set before OnCreated runs; while null, nothing is wired.
    /// </summary>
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
                WindowsManager.Instance.Close<TSelf>();
            };
        }
    }
}
