using System.Numerics;
using Dravo.Events;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>The cars on the park's road on screen. The spawn-cars cheat takes them off the road and puts them back.</summary>
public sealed class CarsController : Component
{
    private readonly DisposableBag _subscriptions = new();
    private VisitorsClock _clock;
    public const float Size = 46f;

    private static readonly string[] Looks = { "Emoji/car", "Emoji/taxi", "Emoji/blue_car", "Emoji/bus", "Emoji/police_car", "Emoji/minibus" };

    private readonly List<RectTransform> _views = new();
    private int _shownCount = -1;
    private readonly Action<CheatEvents.SpawnCarsCheatEvent> _onCheat;
    private CarTraffic? _traffic;

    public CarsController()
    {
        _onCheat = e => IsSpawning = e.isOn;
    }

    public CarTraffic? Traffic => _traffic;

    public bool IsSpawning { get; set; } = true;

    public IReadOnlyList<RectTransform> Views => _views;

    public static CarsController Create(SceneObject layer, float roadLength, IReadOnlyList<float> lanes, int count)
    {
        var cars = layer.AddComponent<CarsController>();
        cars._traffic = new CarTraffic(roadLength, lanes, count, seed: 11) { ViewSize = Size };
        for (var i = 0; i < count; i++)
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

    protected override void OnCreated() => EventsController.Subscribe(this, _onCheat, _subscriptions);

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnFrame()
    {
        if (_traffic is not { } traffic)
        {
            return;
        }

        traffic.Count = IsSpawning ? traffic.Capacity : 0;
        if (_clock.Tick(out var step))
        {
            Advance(step);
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
