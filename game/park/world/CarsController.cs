using System.Numerics;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>The cars on the park's road on screen; the spawn-cars debug button puts one more on the road.</summary>
public sealed class CarsController : Component
{
    private VisitorsClock _clock;
    public const float Size = 46f;

    private static readonly string[] Looks = { "Emoji/car", "Emoji/taxi", "Emoji/blue_car", "Emoji/bus", "Emoji/police_car", "Emoji/minibus" };

    private readonly List<RectTransform> _views = new();
    private int _shownCount = -1;
    private CarTraffic? _traffic;

    public CarTraffic? Traffic => _traffic;

    public IReadOnlyList<RectTransform> Views => _views;

    /// <summary>The road with <paramref name="count"/> cars, and room for as many more from the debug button.</summary>
    public static CarsController Create(SceneObject layer, float roadLength, IReadOnlyList<float> lanes, int count)
    {
        var cars = layer.AddComponent<CarsController>();
        cars._traffic = new CarTraffic(roadLength, lanes, Math.Max(1, count * 2), count, seed: 11) { ViewSize = Size };
        for (var i = 0; i < count * 2; i++)
        {
            var node = new SceneObject("Car " + i, layer, isUi: true);
            var rect = node.Rect!;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            var look = node.AddComponent<Image>();
            look.Sprite = LoadSprite(Looks[i % Looks.Length]);
            look.RaycastTarget = false;
            cars._views.Add(rect);
            cars._traffic.SetView(i, rect);
        }

        cars.Show();
        return cars;
    }

    protected override void OnFrame()
    {
        if (_traffic is not { } traffic)
        {
            return;
        }

        if (_clock.Tick(out var step))
        {
            Advance(step);
        }
    }

    /// <summary>One more car on the road, while the road has room (the debug button).</summary>
    public void SpawnOne()
    {
        if (_traffic is { } traffic && traffic.Count < traffic.Capacity)
        {
            traffic.Count++;
            Show();
        }
    }

    /// <summary>Drives the cars on by <paramref name="delta"/> seconds and shows them there.</summary>
    public void Advance(float delta)
    {
        _traffic?.Step(delta);
        Show();
    }

    private void Show()
    {
        if (_traffic is not { } traffic)
        {
            return;
        }

        // The traffic moves the views; only a change of the cars on the road switches them on or off.
        if (traffic.Count != _shownCount)
        {
            for (var i = 0; i < _views.Count; i++)
            {
                _views[i].Owner.SetActive(i < traffic.Count);
            }

            _shownCount = traffic.Count;
        }
    }
}
