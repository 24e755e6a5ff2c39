using System.Numerics;
using Dravo.Events;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The park's guests on screen: more come as more elements are built, walking between the built elements; they
/// cheer an element that rises near them. The spawn-guests debug button brings one more.
/// </summary>
public sealed class GuestsController : Component
{
    private VisitorsClock _clock;
    public const float Size = 40f;
    public const float SpawnInterval = 0.6f;
    public const float ReactRadius = 300f;
    public const float PointReach = 170f;

    private static readonly string[] Looks =
    {
        "Emoji/walking", "Emoji/woman-walking", "Emoji/man-walking", "Emoji/child", "Emoji/girl", "Emoji/boy", "Emoji/older_woman", "Emoji/older_man",
    };

    private readonly List<RectTransform> _views = new();
    private readonly List<SceneObject> _cheers = new();
    private int _shownCount;
    private GuestCrowd? _crowd;
    private ParkView? _park;
    private Vector2 _entrance;
    private float _spawnTimer;
    private int _wantedByElements;
    private int _extra;

    public GuestCrowd? Crowd => _crowd;

    /// <summary>How many guests the park wants now: a few, two more for each built element and those the debug button called, up to the park's most.</summary>
    public int WantedCount => Math.Min(_crowd?.Capacity ?? 0, _wantedByElements + _extra);

    public IReadOnlyList<RectTransform> Views => _views;

    public static GuestsController Create(SceneObject layer, ParkView park, WalkGrid grid, int capacity, Vector2 entrance)
    {
        var guests = layer.AddComponent<GuestsController>();
        guests._park = park;
        guests._entrance = entrance;
        guests._crowd = new GuestCrowd(grid, capacity, seed: 7) { ViewSize = Size };
        foreach (var element in park.Elements.Values)
        {
            element.LevelUpPlayed += guests.OnLevelUp;
        }

        guests.RefreshPoints();
        return guests;
    }

    /// <summary>The interactive points again: the path before each built element.</summary>
    public void RefreshPoints()
    {
        if (_crowd is not { } crowd || _park is null)
        {
            return;
        }

        var grid = crowd.Grid;
        var points = new List<int>();
        var built = 0;
        foreach (var element in _park.Elements.Values)
        {
            if (element.Level < 1)
            {
                continue;
            }

            built++;
            var cell = grid.NearestFree(element.FootPoint);
            if (cell >= 0 && Vector2.Distance(grid.CentreOf(cell), element.FootPoint) <= PointReach)
            {
                points.Add(cell);
            }
        }

        var entrance = grid.NearestFree(_entrance);
        if (entrance >= 0)
        {
            points.Add(entrance);
        }

        crowd.SetPoints(points);
        _wantedByElements = 4 + (2 * built);
    }

    /// <summary>Sends the nearest guest to look at a park object.</summary>
    public bool CallTo(SceneObject target)
    {
        var camera = _park?.Camera;
        return _crowd is { } crowd && camera?.ContentPointOf(target) is { } point && crowd.CallTo(point);
    }

    protected override void OnDestroyed()
    {
        if (_park is not null)
        {
            foreach (var element in _park.Elements.Values)
            {
                element.LevelUpPlayed -= OnLevelUp;
            }
        }
    }

    protected override void OnFrame()
    {
        if (_crowd is not { } crowd)
        {
            return;
        }

        var wanted = WantedCount;
        if (crowd.Count > wanted)
        {
            crowd.RemoveLast();
        }
        else if (crowd.Count < wanted)
        {
            _spawnTimer -= EngineTime.DeltaTime;
            if (_spawnTimer <= 0)
            {
                _spawnTimer = SpawnInterval;
                if (crowd.Spawn(_entrance) >= 0)
                {
                    EnsureViews(crowd.Count);
                }
            }
        }

        if (_clock.Tick(out var step))
        {
            Advance(step);
        }
    }

    /// <summary>One more guest than the park's elements bring, at once (the debug button).</summary>
    public void SpawnOne()
    {
        if (_crowd is { } crowd && crowd.Count < crowd.Capacity)
        {
            _extra++;
            if (crowd.Spawn(_entrance) >= 0)
            {
                EnsureViews(crowd.Count);
            }
        }
    }

    /// <summary>Brings the park to as many guests as it wants at once.</summary>
    public void SpawnAll()
    {
        if (_crowd is not { } crowd)
        {
            return;
        }

        while (crowd.Count < WantedCount && crowd.Spawn(_entrance) >= 0)
        {
        }

        EnsureViews(crowd.Count);
    }

    /// <summary>Moves the guests by <paramref name="delta"/> seconds and shows them there.</summary>
    public void Advance(float delta)
    {
        if (_crowd is { } crowd)
        {
            crowd.Step(delta);
            Show(crowd);
        }
    }

    /// <summary>Switches views on and off as the crowd grows or shrinks, and the cheers of those whose cheering changed; the crowd places the views.</summary>
    private void Show(GuestCrowd crowd)
    {
        if (crowd.Count != _shownCount)
        {
            for (var i = 0; i < _views.Count; i++)
            {
                _views[i].Owner.SetActive(i < crowd.Count);
            }

            _shownCount = crowd.Count;
        }

        var changes = crowd.CheerChanges;
        for (var i = 0; i < changes.Count; i++)
        {
            var guest = changes[i];
            if (guest < _cheers.Count)
            {
                _cheers[guest].SetActive(guest < crowd.Count && crowd.IsCheering(guest));
            }
        }

        crowd.ClearCheerChanges();
    }

    private void EnsureViews(int count)
    {
        while (_views.Count < count)
        {
            var index = _views.Count;
            var node = new SceneObject("Guest " + index, SceneObject, isUi: true);
            node.SetActive(false);
            var rect = node.Rect!;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            var look = node.AddComponent<Image>();
            look.Sprite = LoadSprite(Looks[index % Looks.Length]);
            look.RaycastTarget = false;
            var cheer = Picture(node, "Cheer", new Vector2(0.5f, -0.3f), new Vector2(Size * 0.7f), LoadSprite("Emoji/clap"));
            cheer.SceneObject.SetActive(false);
            _cheers.Add(cheer.SceneObject);
            _views.Add(rect);
            _crowd!.SetView(index, rect);
        }

        // A new view is drawn only once the next step has placed it.
        _shownCount = -1;
    }

    private void OnLevelUp(ParkElementView element)
    {
        RefreshPoints();
        _crowd?.React(element.FootPoint, ReactRadius);
    }
}
