using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>Asks the live event's shop to scroll to the decoration registered under the action's id over its seconds, and is done after them.</summary>
public sealed class ShopWindowScrollToDecorationActionHandler : ScrollToRegisteredObjectAction<CutsceneActionShopWindowScrollToDecoration>
{
    protected override string ObjectId => Model.ObjectId;

    protected override float Wait => Model.Wait;

    protected override void Fire(SceneObject target) => EventsController.Fire(new UiEvents.ShopScrollToDecorationEvent(Model.ObjectId, Model.Wait));
}
