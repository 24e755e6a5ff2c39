using Balancy.Models;
using Dravo.Events;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cutscenes;

/// <summary>One second after it starts, scrolls the shop window to the action's section, then waits the action's wait and ends.</summary>
public sealed class ShopWindowScrollToSectionActionHandler : TimedActionHandler<CutsceneActionShopWindowScrollToSection>
{
    public const float Delay = 1f;

    protected override void OnStart() => FinishAfter(Delay, () =>
    {
        EventsController.Fire(new UiEvents.ShopScrollToSectionEvent(Model.Section));
        FinishAfter(Model.Wait);
    });
}
