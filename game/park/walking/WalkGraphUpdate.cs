using GameEngine;

namespace Game.Scripts.Park;

/// <summary>Marks a shown piece whose obstacle is in the path graph.</summary>
public sealed class WalkGraphUpdate : Component
{
}
