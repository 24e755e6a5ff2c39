namespace Dravo.MergeEngine;

/// <summary>
/// The merge engine's event types, nested by topic in containers named "...Events". Every type is a
/// small struct that travels on the event bus; the containers hold nothing but their types.
/// </summary>
public static partial class MergeEngineEvents
{
}
