using GameEngine;

namespace Game.Scripts.Park;

/// <summary>Something of the park a tap can land on; <see cref="ParkTapController"/> tells the kinds apart.</summary>
public class ParkObject : Component
{
}
