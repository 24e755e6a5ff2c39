using Dravo.Events;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace Game.Scripts.Hud;

/// <summary>The game's tooltip for a given text (<see cref="ShowTooltipEvent"/>), drawn above the windows so that it can point into one.</summary>
public sealed class TooltipSource : TooltipBubble
{
    public static TooltipSource Create()
    {
        var root = new SceneObject("Tooltips", isUi: true);
        root.AddComponent<Canvas>().SortingOrder = RewardFlights.SortingOrder;
        return Build<TooltipSource>(root);
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<ShowTooltipEvent>(this, e => Show(e.text, e.anchor?.Owner), Subscriptions);
    }
}
