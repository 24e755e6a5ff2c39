using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.ObjectsHolder;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Scrolls the decorations replace panel to a registered object (one of its decorations) over the action's wait,
/// which ends the action. Without that object the action ends at once.
/// </summary>
public sealed class ScrollDecorationsReplacePanelActionHandler : TimedActionHandler<CutsceneActionScrollDecorationsReplacePanel>
{
    protected override void OnStart()
    {
        if (!ObjectsHolder.ObjectsById.TryGetValue(Model.ObjectId, out var target))
        {
            Complete();
            return;
        }

        FinishAfter(Model.Wait);
        EventsController.Fire(new UiEvents.DecorationsReplacePanelScrollEvent(target.SceneObject.Transform, Model.Wait));
    }
}
