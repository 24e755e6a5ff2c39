using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.ObjectsHolder;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>
/// Scrolls the live event's shop to the decoration of a registered object over the action's wait, which ends the
/// action. Without that object the action ends at once.
/// </summary>
public sealed class ShopWindowScrollToDecorationActionHandler : TimedActionHandler<CutsceneActionShopWindowScrollToDecoration>
{
    protected override void OnStart()
    {
        if (!ObjectsHolder.ObjectsById.TryGetValue(Model.ObjectId, out var target))
        {
            Complete();
            return;
        }

        FinishAfter(Model.Wait);
        EventsController.Fire(new UiEvents.ShopScrollToDecorationEvent(target.Id, Model.Wait));
    }
}
