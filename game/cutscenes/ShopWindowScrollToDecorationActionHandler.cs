using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>Asks the live event's shop to scroll to the decoration registered under the action's id over its seconds, and is done after them.</summary>
public sealed class ShopWindowScrollToDecorationActionHandler : CutsceneAction<CutsceneActionShopWindowScrollToDecoration>
{
    private RoutineHandle? _wait;

    protected override void OnStart() => _wait = RegisteredObjectScroll.Start(
        this, Model.ObjectId, Model.Wait, _ => EventsController.Fire(new UiEvents.ShopScrollToDecorationEvent(Model.ObjectId, Model.Wait)), Complete);

    protected override void OnStop()
    {
        RoutineHost.Stop(_wait);
        _wait = null;
    }
}
