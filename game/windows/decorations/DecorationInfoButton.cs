/*
 * Turns a click on its scene object into two events: the general button click and the request for
 * a decoration's window, which the opener of the matching kind answers.
 */
using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>A button that asks for the information window of one decoration of the isle.</summary>
public sealed class DecorationInfoButton : Component
{
    public IsleDecorationType DecorationType { get; private set; }

    public string DecorationName { get; private set; } = "";

    public void Init(IsleDecorationType type, string name)
    {
        DecorationType = type;
        DecorationName = name;
    }

    protected override void OnCreated()
    {
        var button = GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        // The handler reads the properties when clicked, so Init may run after creation, or again
        // for another decoration.
        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            EventsController.Fire(new DecorationEvents.OpenDecorationInfoWindowEvent(DecorationType, DecorationName));
        };
    }
}
