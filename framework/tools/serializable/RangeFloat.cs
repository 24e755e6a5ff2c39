/*
 * Keeps a float interval whose bounds are stored as given, with no reordering when min exceeds
 * max, and draws random values from it through EngineRandom.
 */
using GameEngine;

namespace Dravo.Tools.Serializable;

[Serializable]
public struct RangeFloat
{
    public float min;

    public float max;

    public RangeFloat(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float Min => min;

    public readonly float Max => max;

    /// <summary>max minus min; negative when max is below min.</summary>
    public readonly float Length => max - min;

    public readonly float GetRandom() => EngineRandom.Range(min, max);
}
