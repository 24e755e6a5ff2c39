/*
 * Holds two integer bounds as given and draws a random value from them, min itself when max is not
 * higher.
 */
using GameEngine;

namespace Dravo.Tools.Serializable;

[Serializable]
public struct RangeInt
{
    public int min;

    public int max;

    public RangeInt(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly int Min => min;

    public readonly int Max => max;

    /// <summary>
    /// One less than the count of values: 2 to 5 gives 3.
    /// </summary>
    public readonly int Length => max - min;

    /// <summary>Uniform in [min, max], max included.</summary>
    public readonly int GetRandom() => max <= min ? min : (int)EngineRandom.Range(min, (int)Math.Min((long)max + 1, int.MaxValue));
}
