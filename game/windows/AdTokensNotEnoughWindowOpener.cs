using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Says that the ad tokens ran out, unless the player's ad content replaces the token logic. Its action closes the
/// window and asks for more tokens (a shop answers).
/// </summary>
public sealed class AdTokensNotEnoughWindowOpener : WindowOpener
{
    public AdTokensNotEnoughWindowOpener()
        : base(WindowName.AdTokensNotEnoughWindow)
    {
    }

    public override void Init() => EventsController.Subscribe<ResourceUiEvents.OpenNotEnoughResourcesWindowEvent>(this, e =>
    {
        if (e.resource == ResourceType.AdToken && GameServices.AdContent?.HasReplacedLogic() != true)
        {
            Open();
        }
    });

    public override void Open()
    {
        var tokens = MergeEngineServices.AdTokens;
        WindowsManager.Instance.Open<AdTokensNotEnoughWindow, AdTokensNotEnoughWindowSetup>(new AdTokensNotEnoughWindowSetup(
            static () =>
            {
                WindowsManager.Instance.Close<AdTokensNotEnoughWindow>();
                EventsController.Fire(new GetMoreResourceRequestedEvent(ResourceType.AdToken));
            },
            () => tokens?.SecondsToReset() ?? -1f));
    }
}
