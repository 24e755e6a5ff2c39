using Dravo.MergeEngine.View;
using System.Numerics;
using Dravo.Events;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// A running ride: its riders go round an ellipse, one lap in its lap time. In the developer mode (as it stands when
/// the ride is made, then as the cheat switches it) it shows a button that calls the nearest guest to the ride.
/// </summary>
public sealed class AttractionController : Component
{
    private readonly DisposableBag _subscriptions = new();
    private VisitorsClock _clock;
    private readonly List<RectTransform> _riders = new();
    private readonly Action<CheatEvents.DevModeCheatEvent> _onDevMode;
    private AttractionLayout _layout = new();
    private float _angle;

    public AttractionController()
    {
        _onDevMode = e => ShowCallButton(e.isOn);
    }

    public SceneObject? callGuestButtonObject;

    /// <summary>Whether the developer mode shows the call-guest button.</summary>
    public bool IsDevMode { get; private set; }

    /// <summary>Guests the call-guest button sends to the ride.</summary>
    public GuestsController? Guests { get; set; }

    public IReadOnlyList<RectTransform> Riders => _riders;

    public static AttractionController Create(SceneObject page, AttractionLayout layout)
    {
        var root = Centered(page, "Ride", new Vector2(layout.x, layout.y), new Vector2(layout.radiusX * 2, layout.radiusY * 2));
        var ride = root.AddComponent<AttractionController>();
        ride._layout = layout;
        foreach (var rider in layout.riders)
        {
            var picture = Picture(root, "Rider", new Vector2(0.5f, 0.5f), new Vector2(layout.riderSize, layout.riderSize), LoadSprite(rider));
            ride._riders.Add(picture.SceneObject.Rect!);
        }

        var call = TextButton(root, "Call Guest", new Vector2(0.5f, -0.9f), new Vector2(0.5f, -0.9f), Palette.Developer, "\u2691", 26);
        call.SceneObject.Rect!.OffsetMin = new Vector2(-24, -20);
        call.SceneObject.Rect.OffsetMax = new Vector2(24, 20);
        call.Clicked += ride.CallGuest;
        ride.callGuestButtonObject = call.SceneObject;
        ride.ShowCallButton(Cheats.DevModeCheat.IsOn);
        ride.Place();
        return ride;
    }

    public void ShowCallButton(bool isOn)
    {
        IsDevMode = isOn;
        callGuestButtonObject?.SetActive(isOn);
    }

    protected override void OnCreated() => EventsController.Subscribe(this, _onDevMode, _subscriptions);

    protected override void OnDestroyed() => _subscriptions.Dispose();

    protected override void OnFrame()
    {
        if (_clock.Tick(out var step))
        {
            _angle += 2 * MathF.PI * step / Math.Max(0.1f, _layout.lapSeconds);
            Place();
        }
    }

    private void Place()
    {
        var count = _riders.Count;
        var half = new Vector2(_layout.riderSize / 2);
        for (var i = 0; i < count; i++)
        {
            var angle = _angle + (2 * MathF.PI * i / count);
            var at = new Vector2(MathF.Cos(angle) * _layout.radiusX, MathF.Sin(angle) * _layout.radiusY);
            _riders[i].OffsetMin = at - half;
            _riders[i].OffsetMax = at + half;
        }
    }

    private void CallGuest()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        Guests?.CallTo(SceneObject);
    }
}
