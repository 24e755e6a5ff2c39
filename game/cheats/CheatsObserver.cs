using System.Numerics;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools;
using Game.Scripts.Hud;
using Game.Scripts.Park;
using Game.Scripts.Progress;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using static Game.Scripts.Events.GameEvents.CheatEvents;

namespace Game.Scripts.Cheats;

/// <summary>
/// The HUD's debug buttons (change the language, spawn a car, spawn a guest), shown while the developer mode is on,
/// each while its own cheat is on; the column is hidden from its creation until the developer mode is switched on.
/// While the auto-win mode is on it gives every newly activated task its items.
/// </summary>
public sealed class CheatsObserver : Component
{
    private readonly DisposableBag _subscriptions = new();
    private readonly Action<TaskActivatedEvent> _onTaskActivated = static e => AutoWinModeCheat.GiveItemsForTask(e.task);

    public SceneObject? changeLanguageButtonObject { get; set; }

    public SceneObject? spawnCarsButtonObject { get; set; }

    public SceneObject? spawnGuestsButtonObject { get; set; }

    /// <summary>A column of the three debug buttons at the left of the HUD, under its top bar.</summary>
    public static CheatsObserver Create(SceneObject parent)
    {
        var column = Windows.UiParts.Node(parent, "Cheats Observer", Vector2.Zero, Vector2.Zero);
        column.Rect!.OffsetMin = new Vector2(8, SceneHud.TopBarHeight + 8);
        column.Rect.OffsetMax = new Vector2(88, SceneHud.TopBarHeight + 8 + (3 * 88));
        var observer = column.AddComponent<CheatsObserver>();
        observer.changeLanguageButtonObject = DebugButton(column, 0, "globe_with_meridians", static () => LanguageController.SwitchToNext());
        observer.spawnCarsButtonObject = DebugButton(column, 1, "red_car", static () => Spawn(static visitors => visitors.SpawnCar(), "car"));
        observer.spawnGuestsButtonObject = DebugButton(column, 2, "walking", static () => Spawn(static visitors => visitors.SpawnGuest(), "guest"));
        return observer;
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<ChangeLanguageCheatEvent>(this, e => changeLanguageButtonObject?.SetActive(e.isOn), _subscriptions);
        EventsController.Subscribe<SpawnCarsCheatEvent>(this, e => spawnCarsButtonObject?.SetActive(e.isOn), _subscriptions);
        EventsController.Subscribe<SpawnGuestsCheatEvent>(this, e => spawnGuestsButtonObject?.SetActive(e.isOn), _subscriptions);
        EventsController.Subscribe<DevModeCheatEvent>(this, e => SceneObject.SetActive(e.isOn), _subscriptions);
        EventsController.Subscribe<AutoWinModeCheatEvent>(this, OnAutoWinMode, _subscriptions);
        SceneObject.SetActive(false);
    }

    // The task-activation subscription is left to the bus, which drops it once this object is gone.
    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void OnAutoWinMode(AutoWinModeCheatEvent mode)
    {
        if (mode.isOn)
        {
            EventsController.Subscribe(this, _onTaskActivated);
        }
        else
        {
            EventsController.Unsubscribe(_onTaskActivated);
        }
    }

    private static SceneObject DebugButton(SceneObject column, int index, string icon, Action onClick)
    {
        var top = index / 3f;
        var button = HudParts.IconButton(column, icon, new Vector2(0, top), new Vector2(1, top + 0.3f), icon, string.Empty, onClick);
        return button.SceneObject;
    }

    private static void Spawn(Action<IParkVisitors> spawn, string what)
    {
        if (GameServices.ParkVisitors is { } visitors)
        {
            spawn(visitors);
        }
        else
        {
            Dravo.Tools.Log.Log.Warning(typeof(CheatsObserver), "The park has no " + what + "s to spawn");
        }
    }
}
