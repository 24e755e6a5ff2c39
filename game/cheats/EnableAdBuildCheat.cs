using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Cheats;

/// <summary>Whether the player gets ads: its toggle starts from the ad permission, and a change sets it (reason Cheats) and announces it.</summary>
public sealed class EnableAdBuildCheat : ToggleCheat
{
    protected override bool Flag
    {
        get => MergeEngineServices.Ads?.IsAdAllow == true;
        set => MergeEngineServices.Ads?.SetAdAllow(value, AdAllowReason.Cheats);
    }

    protected override void Fire(bool isOn) => EventsController.Fire(new AttributionEvents.AdBuildChangedEvent(isOn));
}
