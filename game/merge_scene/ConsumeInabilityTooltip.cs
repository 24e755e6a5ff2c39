using Dravo.Events;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;

namespace Game.Scripts.Merge;

/// <summary>Shows why a dropped item could not be used: the text of "Tooltips/" + the reason, over the item the board points at.</summary>
public sealed class ConsumeInabilityTooltip : TooltipBubble
{
    public static ConsumeInabilityTooltip Create(SceneObject overlay) => Build<ConsumeInabilityTooltip>(overlay);

    protected override void OnCreated()
    {
        EventsController.Subscribe<ConsumeInabilityTooltipEvent>(this, e => Show(LiveOpsService.Current.Localize("Tooltips/" + e.reason), e.anchor?.Owner), Subscriptions);
    }
}
