using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Tools.ObjectsHolder;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Dravo.Tools.Log;
using Game.Scripts.Progress;
using GameEngine;
using Services.LiveOps;
using Task = Balancy.Models.Task;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The park of the "Main" scene: its areas side by side, each with its name, ground, paths and decorations, and its
/// elements at their levels; the road under them; the marks of the active tasks over their elements; the rides,
/// the decorative isle's places and the piggy bank; the guests, cars and park character walking the path graph of
/// its paths; its camera, its taps. A task that becomes active while the task visual sequence plays gets its mark
/// held back until the sequence shows it. The cheats' debug buttons reach its visitors through <see cref="IParkVisitors"/>.
/// </summary>
public sealed class ParkView : Component, IParkVisitors
{
    public const int CanvasOrder = -60;
    public const float HeaderY = 0.135f;

    /// <summary>The HUD's bottom bar the park may rise above, so its road shows.</summary>
    private const float SceneHudBottomBar = Game.Scripts.Hud.SceneHud.BottomBarHeight;

    private readonly Dictionary<string, ParkElementView> _elements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TaskMarkController> _marks = new(StringComparer.Ordinal);
    private readonly Queue<TaskMarkController> _heldMarks = new();
    private readonly List<string> _staleMarks = new();
    private readonly DisposableBag _subscriptions = new();
    private readonly Action<string, int> _onLevelChanged;
    private readonly List<AttractionObserver> _attractions = new();
    private readonly Dictionary<string, ReplaceableDecorationView> _spots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UniqueDecorationView> _unique = new(StringComparer.Ordinal);
    private readonly List<float> _lanes = new();
    private WalkObstacleWatcher? _obstacles;
    private ParkController? _park;
    private bool _marksDirty;
    private bool _levelsDirty;

    public ParkView()
    {
        _onLevelChanged = (_, _) => _levelsDirty = true;
    }

    public CameraMoveController Camera { get; private set; } = null!;

    public CameraZoomingController Zooming { get; private set; } = null!;

    public CameraLocationChecker LocationChecker { get; private set; } = null!;

    public ParkTapController Taps { get; private set; } = null!;

    /// <summary>The path graph of the visitors.</summary>
    public WalkGrid Walk { get; private set; } = null!;

    public GuestsController Guests { get; private set; } = null!;

    public CarsController Cars { get; private set; } = null!;

    public ParkCharacterView Character { get; private set; } = null!;

    public ParkPiggyBankController? PiggyBank { get; private set; }

    public IReadOnlyList<AttractionObserver> Attractions => _attractions;

    public IReadOnlyDictionary<string, ReplaceableDecorationView> DecorationSpots => _spots;

    public IReadOnlyDictionary<string, UniqueDecorationView> UniqueDecorations => _unique;

    public IReadOnlyDictionary<string, ParkElementView> Elements => _elements;

    /// <summary>The marks of the active tasks by task id, shown or held back.</summary>
    public IReadOnlyDictionary<string, TaskMarkController> Marks => _marks;

    public int HeldMarksCount => _heldMarks.Count;

    /// <summary>Builds the park from its layout ("Settings/ParkLayout") at the levels of the park controller.</summary>
    public static ParkView Create()
    {
        var layout = PackagedResources.LoadSettings<ParkLayoutConfig>(ParkLayoutConfig.AssetName);
        if (layout is null)
        {
            Log.Error(typeof(ParkView), "The park layout \"Settings/" + ParkLayoutConfig.AssetName + "\" is missing or unreadable; the park is empty");
            layout = new ParkLayoutConfig();
        }

        return Create(layout);
    }

    public static ParkView Create(ParkLayoutConfig layout)
    {
        var root = new SceneObject("Park", isUi: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        var view = root.AddComponent<ParkView>();
        view.LocationChecker = root.AddComponent<CameraLocationChecker>();
        view.Camera = root.AddComponent<CameraMoveController>();
        view.Zooming = root.AddComponent<CameraZoomingController>();
        view.Taps = root.AddComponent<ParkTapController>();

        // The ground under everything takes the touches that drag the park. Its content lies in three layers: the
        // ground with its paths and the road, the visitors, and the park's objects over them.
        var pages = Math.Max(1, layout.areas.Count);
        var pageWidth = Math.Max(1f, layout.pageWidth);
        var pageHeight = canvas.ReferenceSize.Y;
        var size = new Vector2(pages * pageWidth, pageHeight + Math.Max(0, layout.roadHeight));
        var viewport = Box(root, "Viewport", Vector2.Zero, Vector2.One, Palette.Lawn);
        var content = Node(viewport, "Content", Vector2.Zero, new Vector2(0, 1));
        var ground = Node(content, "Ground", Vector2.Zero, Vector2.One);
        var visitors = Node(content, "Visitors", Vector2.Zero, Vector2.One);
        var objects = Node(content, "Objects", Vector2.Zero, Vector2.One);
        view.Walk = new WalkGrid(size);
        view._obstacles = new WalkObstacleWatcher(view.Walk);
        view._obstacles.Subscribe();
        for (var i = 0; i < layout.areas.Count; i++)
        {
            view.BuildArea(ground, objects, layout.areas[i], i, size, pageWidth, pageHeight);
        }

        view.BuildRoad(ground, layout, size, pageHeight);
        view.Camera.Bind(canvas, viewport, content.Rect!, size, SceneHudBottomBar);
        view.Taps.Bind(view.Camera);
        if (layout.areas.Count > 0)
        {
            var piggyPage = objects.Children[Math.Clamp(layout.piggyArea, 0, layout.areas.Count - 1)];
            view.PiggyBank = ParkPiggyBankController.Create(piggyPage, new Vector2(layout.piggyX, layout.piggyY));
        }

        // The rides listen before the saved levels show, so a ride built earlier runs at once.
        foreach (var attraction in view._attractions)
        {
            attraction.Init();
        }

        var park = GameServices.Park;
        foreach (var element in view._elements.Values)
        {
            element.TryActivateLevelFromSave(park?.GetLevel(element.ElementId) ?? 0);
        }

        var entrance = new Vector2(pageWidth * 0.5f, pageHeight * 0.58f);
        view.Guests = GuestsController.Create(visitors, view, view.Walk, Math.Max(0, layout.guests), entrance);
        view.Cars = CarsController.Create(visitors, size.X, view._lanes, Math.Max(0, layout.cars));
        view.Character = ParkCharacterView.Create(visitors, view.Walk, entrance + new Vector2(40, 0));
        foreach (var attraction in view._attractions)
        {
            if (attraction.attractionObject?.GetComponent<AttractionController>() is { } ride)
            {
                ride.Guests = view.Guests;
            }
        }

        // Opening on the area of the first active task, its top in view.
        var first = view.FirstActiveElement();
        if (first is not null)
        {
            view.Camera.JumpTo(new Vector2(view.Camera.FocusOf(first).X, 0));
        }

        view.SyncMarks();
        return view;
    }

    /// <summary>Makes the marks match the active tasks: new ones appear (held back while the task visual sequence plays), finished ones go.</summary>
    public void SyncMarks()
    {
        _marksDirty = false;
        var tasks = MergeEngineServices.Tasks;
        if (tasks is null)
        {
            return;
        }

        _staleMarks.Clear();
        foreach (var id in _marks.Keys)
        {
            _staleMarks.Add(id);
        }

        var hold = GameServices.TaskVisualSequence is { IsRunning: true };
        foreach (var task in tasks.ActiveTasks)
        {
            _staleMarks.Remove(task.UnnyId);
            if (_marks.ContainsKey(task.UnnyId) || task.Type is not (TaskType.Location or TaskType.MergeSpace)
                || !_elements.TryGetValue(task.ParkElementId, out var element) || element.MarkSlot is null)
            {
                continue;
            }

            var mark = TaskMarkController.Create(element.MarkSlot, task, tasks.IsTaskReady(task));
            _marks[task.UnnyId] = mark;
            if (hold)
            {
                mark.SceneObject.SetActive(false);
                _heldMarks.Enqueue(mark);
            }
        }

        foreach (var id in _staleMarks)
        {
            RemoveMark(id);
        }
    }

    /// <summary>The next held-back mark that is still there, taken from the queue; null when none waits.</summary>
    public TaskMarkController? TakeNextHeldMark()
    {
        while (_heldMarks.TryDequeue(out var mark))
        {
            if (EngineObject.IsAlive(mark))
            {
                return mark;
            }
        }

        return null;
    }

    /// <summary>Shows a held-back mark with a little pop.</summary>
    public static void ShowHeldMark(TaskMarkController mark)
    {
        mark.SceneObject.SetActive(true);
        mark.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var pop = Tweens.Scale(mark.Transform, 1f, 0.3f);
        pop.Easing = Easing.OutBack;
    }

    public ParkElementView? GetElement(string id) => _elements.TryGetValue(id, out var element) ? element : null;

    public void SpawnGuest() => Guests?.SpawnOne();

    public void SpawnCar() => Cars?.SpawnOne();

    protected override void OnCreated()
    {
        GameServices.ParkVisitors = this;
        _park = GameServices.Park;
        if (_park is not null)
        {
            _park.ElementLevelChangedEvent += _onLevelChanged;
        }

        EventsController.Subscribe<TaskActivatedEvent>(this, _ => _marksDirty = true, _subscriptions);
        EventsController.Subscribe<TaskReadyChangedEvent>(this, e =>
        {
            if (_marks.TryGetValue(e.task.UnnyId, out var mark))
            {
                mark.SetReady(e.isReady);
            }
        }, _subscriptions);
        EventsController.Subscribe<TaskCompletedEvent>(this, e => RemoveMark(e.task.UnnyId), _subscriptions);
    }

    protected override void OnDestroyed()
    {
        if (_park is not null)
        {
            _park.ElementLevelChangedEvent -= _onLevelChanged;
        }

        _subscriptions.Dispose();
        _obstacles?.Unsubscribe();
        if (ReferenceEquals(GameServices.ParkVisitors, this))
        {
            GameServices.ParkVisitors = null;
        }
    }

    // Marks follow activations a frame later: a task completed in the park first starts its visual sequence, which
    // holds the next marks back. Levels that rose with nothing to play them (a skipped cutscene's upgrades) are shown
    // once neither a sequence nor a cutscene plays them.
    protected override void OnFrame()
    {
        if (_marksDirty)
        {
            SyncMarks();
        }

        if (_levelsDirty && GameServices.TaskVisualSequence is not { IsRunning: true } && MergeEngineServices.CutscenesPlayer is not { IsPlaying: true }
            && !IsAnyLevelUpPlaying())
        {
            _levelsDirty = false;
            foreach (var element in _elements.Values)
            {
                var level = _park?.GetLevel(element.ElementId) ?? element.Level;
                if (level != element.Level)
                {
                    element.TryActivateLevelFromSave(level);
                }
            }
        }
    }

    private bool IsAnyLevelUpPlaying()
    {
        foreach (var element in _elements.Values)
        {
            if (element.IsPlayingLevelUp)
            {
                return true;
            }
        }

        return false;
    }

    private ParkElementView? FirstActiveElement()
    {
        var tasks = MergeEngineServices.Tasks;
        if (tasks is null)
        {
            return null;
        }

        foreach (var task in tasks.ActiveTasks)
        {
            if (_elements.TryGetValue(task.ParkElementId, out var element))
            {
                return element;
            }
        }

        return null;
    }

    private void RemoveMark(string taskId)
    {
        if (_marks.Remove(taskId, out var mark) && EngineObject.IsAlive(mark))
        {
            // It may be the mark being tapped right now: gone from view at once, destroyed after the frame.
            mark.SceneObject.SetActive(false);
            EngineObject.Destroy(mark.SceneObject);
        }
    }

    private void BuildArea(SceneObject groundLayer, SceneObject objectsLayer, ParkAreaLayout area, int index, Vector2 size, float pageWidth, float pageHeight)
    {
        var left = index * pageWidth;
        var anchorMin = new Vector2(left / size.X, 0);
        var anchorMax = new Vector2((left + pageWidth) / size.X, pageHeight / size.Y);
        var config = ConfigRegistry.Current.Get<ParkArea>(area.area);
        if (config is null)
        {
            Log.Error(this, "The park layout names the area \"" + area.area + "\", which the content does not have");
        }

        var page = Box(groundLayer, "Area " + area.area, anchorMin, anchorMax, ColorOf(area.groundColor));
        page.GetComponent<Image>()!.RaycastTarget = false;
        page.AddComponent<ObjectId>().SetId(config?.AreaId.ToString() ?? area.area);
        LocationChecker.AddPage(page, new RectangleF(left, 0, pageWidth, pageHeight));
        var things = Node(objectsLayer, "Area " + area.area, anchorMin, anchorMax);
        foreach (var decoration in area.decorations)
        {
            if (string.IsNullOrEmpty(decoration.sprite))
            {
                var patch = Box(page, "Patch", new Vector2(decoration.x, decoration.y), new Vector2(decoration.x + decoration.width, decoration.y + decoration.height), ColorOf(decoration.color));
                patch.GetComponent<Image>()!.RaycastTarget = false;
                if (decoration.walk)
                {
                    Walk.AddWalkable(new RectangleF(left + (decoration.x * pageWidth), decoration.y * pageHeight, decoration.width * pageWidth, decoration.height * pageHeight));
                }
            }
            else
            {
                Picture(things, decoration.sprite, new Vector2(decoration.x, decoration.y), new Vector2(decoration.size, decoration.size), LoadSprite(decoration.sprite));
            }
        }

        if (index > 0)
        {
            var hedge = Box(page, "Hedge", Vector2.Zero, new Vector2(0, 1), Palette.Hedge);
            hedge.Rect!.OffsetMax = new Vector2(10, 0);
            hedge.GetComponent<Image>()!.RaycastTarget = false;
        }

        var sign = Box(things, "Sign", new Vector2(0.22f, HeaderY - 0.03f), new Vector2(0.78f, HeaderY + 0.03f), Palette.Wood);
        sign.GetComponent<Image>()!.RaycastTarget = false;
        Label(sign, "Name", Vector2.Zero, Vector2.One, config is null ? string.Empty : LiveOpsService.Current.Localize(config.LocHeader), 30, Palette.SignText, TextAlignment.Center);

        foreach (var element in area.elements)
        {
            if (string.IsNullOrEmpty(element.id) || _elements.ContainsKey(element.id))
            {
                Log.Error(this, "The park layout has an element without an id or twice: \"" + element.id + "\"");
                continue;
            }

            _elements[element.id] = ParkElementView.Create(things, element, left, pageWidth, pageHeight);
        }

        foreach (var spot in area.uniqueDecorations)
        {
            _unique[spot.id] = UniqueDecorationView.Create(things, spot);
        }

        foreach (var spot in area.decorationSpots)
        {
            _spots[spot.id] = ReplaceableDecorationView.Create(things, spot, Camera);
        }

        if (area.attraction is { } ride)
        {
            var observer = things.AddComponent<AttractionObserver>();
            observer.objectId = config?.AreaId.ToString() ?? string.Empty;
            observer.attractionObject = AttractionController.Create(things, ride).SceneObject;
            foreach (var replaced in ride.tasksToDisable)
            {
                if (_elements.TryGetValue(replaced, out var element))
                {
                    observer.tasksToDisable.Add(element.SceneObject);
                }
            }

            _attractions.Add(observer);
        }
    }

    /// <summary>The road under the areas, with a lane each way of its middle line; the cars drive on it.</summary>
    private void BuildRoad(SceneObject groundLayer, ParkLayoutConfig layout, Vector2 size, float pageHeight)
    {
        if (layout.roadHeight <= 0)
        {
            return;
        }

        var top = pageHeight / size.Y;
        var verge = Box(groundLayer, "Verge", new Vector2(0, top), Vector2.One, Palette.Verge);
        verge.GetComponent<Image>()!.RaycastTarget = false;
        var road = Box(groundLayer, "Road", new Vector2(0, top), Vector2.One, Palette.Road);
        road.Rect!.OffsetMin = new Vector2(0, 14);
        road.Rect.OffsetMax = new Vector2(0, -10);
        road.GetComponent<Image>()!.RaycastTarget = false;
        var roadTop = pageHeight + 14;
        var roadHeight = layout.roadHeight - 24;
        var line = Box(road, "Line", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Palette.RoadLine);
        line.Rect!.OffsetMin = new Vector2(0, -2);
        line.Rect.OffsetMax = new Vector2(0, 2);
        line.GetComponent<Image>()!.RaycastTarget = false;
        _lanes.Add(roadTop + (roadHeight * 0.27f));
        _lanes.Add(roadTop + (roadHeight * 0.73f));
    }

    private Color ColorOf(string hex)
    {
        try
        {
            return Color.FromHex(hex);
        }
        catch (FormatException)
        {
            Log.Error(this, "The park layout has the colour \"" + hex + "\", which is not #RRGGBB; it is drawn grey");
            return Palette.UnknownGround;
        }
    }
}
