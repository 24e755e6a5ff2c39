namespace Dravo.MergeEngine;

/// <summary>Base of the live-event controllers.</summary>
public abstract class InteractiveEventController
{
}
