namespace Game.Scripts.Events;

/// <summary>
/// The game's event types, nested by topic in containers named "...Events". Every type is a small
/// struct that travels on the event bus; the containers hold nothing but their types.
/// </summary>
public static partial class GameEvents
{
}
