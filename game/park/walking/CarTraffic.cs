using System.Numerics;
using GameEngine;

namespace Game.Scripts.Park;

/// <summary>
/// The cars on the park's road as plain arrays: they drive right to left at their lane's speed, spaced along the
/// road, and come in again from the right once they have left it. Each moves its view in the same loop.
/// </summary>
public sealed class CarTraffic
{
    public const float Margin = 60f;

    private readonly float[] _lanes;
    private readonly Vector2[] _positions;
    private readonly int[] _lane;
    private readonly float[] _speed;
    private readonly float _length;
    private readonly RectTransform?[] _views;

    /// <param name="length">The road's length in content units.</param>
    /// <param name="lanes">The y of each lane.</param>
    /// <param name="onRoad">How many cars drive from the start, spread along the road (the others come in from its right end).</param>
    public CarTraffic(float length, IReadOnlyList<float> lanes, int capacity, int onRoad, int seed)
    {
        _length = Math.Max(1f, length);
        _lanes = lanes.Count > 0 ? lanes.ToArray() : new[] { 0f };
        capacity = Math.Max(1, capacity);
        onRoad = Math.Clamp(onRoad, 0, capacity);
        Count = onRoad;
        _positions = new Vector2[capacity];
        _lane = new int[capacity];
        _speed = new float[capacity];
        _views = new RectTransform?[capacity];
        var random = new Random(seed);
        for (var i = 0; i < capacity; i++)
        {
            _lane[i] = i % _lanes.Length;
            _speed[i] = 60f + (25f * _lane[i]);
            var x = i < onRoad ? (((float)i + (0.5f * (float)random.NextDouble())) / onRoad * (_length + (2 * Margin))) - Margin : _length + Margin;
            _positions[i] = new Vector2(x, _lanes[_lane[i]]);
        }
    }

    /// <summary>Cars on the road now; the first <see cref="Count"/> of <see cref="Positions"/>.</summary>
    public int Count { get; set; }

    public int Capacity => _positions.Length;

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, Count);

    /// <summary>The side of a car's view, centred on the car's point.</summary>
    public float ViewSize { get; set; } = 46f;

    /// <summary>The view that shows a car from now on; the car moves it in its own step.</summary>
    public void SetView(int car, RectTransform view)
    {
        _views[car] = view;
        Place(view, _positions[car], new Vector2(ViewSize / 2));
    }

    public void Step(float delta)
    {
        var half = new Vector2(ViewSize / 2);
        for (var i = 0; i < Count; i++)
        {
            var x = _positions[i].X - (_speed[i] * delta);
            if (x < -Margin)
            {
                x = _length + Margin;
            }

            _positions[i].X = x;
            if (_views[i] is { } view)
            {
                Place(view, _positions[i], half);
            }
        }
    }

    private static void Place(RectTransform view, Vector2 at, Vector2 half)
    {
        view.OffsetMin = at - half;
        view.OffsetMax = at + half;
    }
}
