using System.Numerics;

namespace Game.Scripts.Park;

/// <summary>
/// The cars on the park's road as plain arrays: they drive right to left at their lane's speed, spaced along the
/// road, and come in again from the right once they have left it.
/// </summary>
public sealed class CarTraffic
{
    public const float Margin = 60f;

    private readonly float[] _lanes;
    private readonly Vector2[] _positions;
    private readonly int[] _lane;
    private readonly float[] _speed;
    private readonly float _length;

    /// <param name="length">The road's length in content units.</param>
    /// <param name="lanes">The y of each lane.</param>
    public CarTraffic(float length, IReadOnlyList<float> lanes, int capacity, int seed)
    {
        _length = Math.Max(1f, length);
        _lanes = lanes.Count > 0 ? lanes.ToArray() : new[] { 0f };
        capacity = Math.Max(1, capacity);
        _positions = new Vector2[capacity];
        _lane = new int[capacity];
        _speed = new float[capacity];
        var random = new Random(seed);
        for (var i = 0; i < capacity; i++)
        {
            _lane[i] = i % _lanes.Length;
            _speed[i] = 60f + (25f * _lane[i]);
            var x = (((float)i + (0.5f * (float)random.NextDouble())) / capacity * (_length + (2 * Margin))) - Margin;
            _positions[i] = new Vector2(x, _lanes[_lane[i]]);
        }
    }

    /// <summary>Cars on the road now; the first <see cref="Count"/> of <see cref="Positions"/>.</summary>
    public int Count { get; set; }

    public int Capacity => _positions.Length;

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, Count);

    public void Step(float delta)
    {
        for (var i = 0; i < Count; i++)
        {
            var x = _positions[i].X - (_speed[i] * delta);
            if (x < -Margin)
            {
                x = _length + Margin;
            }

            _positions[i].X = x;
        }
    }
}
