using Balancy.Models;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>Asks the decorations replace panel to scroll to the registered object over the action's seconds, and is done after them.</summary>
public sealed class ScrollDecorationsReplacePanelActionHandler : ScrollToRegisteredObjectAction<CutsceneActionScrollDecorationsReplacePanel>
{
    protected override string ObjectId => Model.ObjectId;

    protected override float Wait => Model.Wait;

    protected override void Fire(SceneObject target) => EventsController.Fire(new UiEvents.DecorationsReplacePanelScrollEvent(target.Transform, Model.Wait));
}
