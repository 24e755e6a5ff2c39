using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Cutscenes;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>Asks the decorations replace panel to scroll to the registered object over the action's seconds, and is done after them.</summary>
public sealed class ScrollDecorationsReplacePanelActionHandler : CutsceneAction<CutsceneActionScrollDecorationsReplacePanel>
{
    private RoutineHandle? _wait;

    protected override void OnStart() => _wait = RegisteredObjectScroll.Start(
        this, Model.ObjectId, Model.Wait, target => EventsController.Fire(new UiEvents.DecorationsReplacePanelScrollEvent(target.Transform, Model.Wait)), Complete);

    protected override void OnStop()
    {
        RoutineHost.Stop(_wait);
        _wait = null;
    }
}
