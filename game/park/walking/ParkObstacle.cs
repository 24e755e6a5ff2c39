using GameEngine;

namespace Game.Scripts.Park;

/// <summary>The ground a piece of the park stands on, which visitors walk around while the piece is shown (content units).</summary>
public sealed class ParkObstacle : Component
{
    public RectangleF Bounds { get; set; }
}
