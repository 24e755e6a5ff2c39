using Dravo.MergeEngine;

namespace Game.Scripts.LiveEvents;

/// <summary>Controller of a regular live event.</summary>
public class RegularEventController : InteractiveEventController
{
}
