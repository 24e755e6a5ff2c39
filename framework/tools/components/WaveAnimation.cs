using System.Numerics;
using GameEngine;

namespace Dravo.Tools.Components;

/// <summary>A pulsing scale: the start scale plus sin(game time × speed) × scaleFactor on every axis.</summary>
public sealed class WaveAnimation : Component
{
    public float scaleFactor = 0.02f;

    public float speed = 3f;

    private Vector3 _snapshot;

    protected override void OnStarted() => _snapshot = Transform.LocalScale;

    protected override void OnFrame()
    {
        var offset = MathF.Sin(EngineTime.Time * speed) * scaleFactor;
        Transform.LocalScale = _snapshot + new Vector3(offset);
    }
}
