/*
 * Drives the cheat menu in a booted game through taps, window events and stepped time, and checks
 * what changes and who is told. Each test gets its own ParkGame, and the constructor subscribes to
 * the cheat events so that _events holds them in the order they arrive. Record adds the stored
 * cheater mark to each entry, which turns the list into evidence of what had been saved by then.
 * Several tests subscribe a handler of their own to read the game state while an event is being
 * delivered, because the order of change and announcement is part of what they check. Windows need
 * stepped time to open and close, hence the StepSeconds calls after each.
 */
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Items;
using Dravo.Tools.Prefs;
using Dravo.Windows;
using Game.Scripts.Cheats;
using Game.Scripts.Progress;
using Game.Scripts.Windows;
using Game.Tests.Park;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Tests.Cheats;

/// <summary>The developer cheat menu in the booted game: its gesture, its toggles, its buttons and who hears them.</summary>
public sealed class CheatsTests : IDisposable
{
    private readonly ParkGame _game = new();
    /// <summary>
    /// Holds the recorded entries and also serves as the subscriber object that the subscriptions
    /// are registered under.
    /// </summary>
    private readonly List<string> _events = new();

    public CheatsTests()
    {
        EventsController.Subscribe<CheatEvents.EasyCheatsOpenCheatEvent>(_events, e => Record("EasyCheatsOpen", e.isOn));
        EventsController.Subscribe<CheatEvents.CheatsUnlockedEvent>(_events, _ => Record("CheatsUnlocked"));
        EventsController.Subscribe<CheatEvents.ChangeLanguageCheatEvent>(_events, e => Record("ChangeLanguage", e.isOn));
        EventsController.Subscribe<CheatEvents.SpawnCarsCheatEvent>(_events, e => Record("SpawnCars", e.isOn));
        EventsController.Subscribe<CheatEvents.SpawnGuestsCheatEvent>(_events, e => Record("SpawnGuests", e.isOn));
        EventsController.Subscribe<CheatEvents.DevModeCheatEvent>(_events, e => Record("DevMode", e.isOn));
        EventsController.Subscribe<CheatEvents.AutoWinModeCheatEvent>(_events, e => Record("AutoWinMode", e.isOn));
        EventsController.Subscribe<CheatEvents.ClearInventoryCheatEvent>(_events, _ => Record("ClearInventory"));
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            // Only the start of the opening is recorded, so one opening of the window adds one
            // entry.
            if (type == typeof(CheatsWindow) && state == WindowState.Opening)
            {
                Record("CheatsWindow opening");
            }
        };
    }

    private static CheatsWindow Window => WindowsManager.Instance.GetComponentInChildren<CheatsWindow>()!;

    /// <summary>
    /// Searches inactive objects too, because the observer is hidden until the developer mode;
    /// Single fails the test if there is none or more than one.
    /// </summary>
    private static CheatsObserver Observer =>
        Scenes.ActiveScene.RootObjects.Select(o => o.GetComponentInChildren<CheatsObserver>(includeInactive: true)).OfType<CheatsObserver>().Single();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hidden_gesture_offers_the_cheats_remembers_the_cheater_opens_the_window_and_announces_it_in_that_order()
    {
        OpenSettings();
        var title = WindowsManager.Instance.GetComponentInChildren<SettingsWindow>()!.CheatsEnabler!;

        // Six quick taps, a pause, then six more: no seven in a row.
        for (var i = 0; i < 6; i++)
        {
            _game.Tap(title);
        }

        // Steps just past the longest pause allowed between taps, so the first six taps no longer
        // count towards the seven.
        _game.StepSeconds(CheatsEnabler.MaxPause + 0.2);
        for (var i = 0; i < 6; i++)
        {
            _game.Tap(title);
        }

        Assert.Empty(_events);
        Assert.False(CheatMode.IsOn);

        // The seventh tap in a row of the second series, and the one that completes the gesture.
        _game.Tap(title);

        // The window's toggles announce their flags as it is made (shown apart below).
        Assert.Equal(
            new[] { "EasyCheatsOpen True (cheater False)", "CheatsWindow opening (cheater True)", "CheatsUnlocked (cheater True)" },
            _events.Where(e => !e.StartsWith("ChangeLanguage", StringComparison.Ordinal) && !e.StartsWith("Spawn", StringComparison.Ordinal)));
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<CheatsWindow>());
        Assert.True(CheatMode.IsOn);

        // Only the cheater mark is kept; the toggles start over in the next run.
        _game.Restart();
        Assert.True(CheatMode.IsOn);
        // The gesture had switched this on, so finding it off shows that the restart dropped it.
        Assert.False(EasyCheatsOpenCheat.IsOn);
    }

    [Fact]
    public void Toggles_take_their_flags_at_creation_and_only_the_ones_that_listen_first_announce_a_change()
    {
        OpenCheats();

        // The window's toggles start off: as it is made, the three whose flag is on and that listen first say so; the others stay silent.
        Assert.Equal(new[] { "ChangeLanguage True", "SpawnGuests True", "SpawnCars True", "CheatsWindow opening" }, _events.Select(Plain));
        _events.Clear();

        // These toggles are on the second page, which has to be shown and given a frame before it
        // is tapped.
        Window.ShowPage(1);
        _game.Host.Step();
        _game.Tap(ToggleOf<ChangeLanguageCheat>());
        _game.Tap(ToggleOf<DevModeCheat>());
        Assert.Equal(new[] { "ChangeLanguage False", "DevMode True" }, _events.Select(Plain));
        _events.Clear();

        // Opened again, a toggle whose flag matches its new state fires nothing.
        WindowsManager.Instance.Close<CheatsWindow>();
        _game.StepSeconds(0.5);
        OpenCheats();
        // The language flag is now off, like a new toggle, so it is silent. The developer mode is
        // on but still silent, because its toggle takes the flag before it starts to listen.
        Assert.Equal(new[] { "SpawnGuests True", "SpawnCars True", "CheatsWindow opening" }, _events.Select(Plain));
        Assert.True(ToggleOf<DevModeCheat>().IsOn);
        Assert.False(ToggleOf<ChangeLanguageCheat>().IsOn);
    }

    [Fact]
    public void The_observer_stays_hidden_until_the_developer_mode_and_each_debug_button_follows_its_own_cheat()
    {
        var observer = Observer;
        Assert.False(observer.SceneObject.ActiveSelf);

        EventsController.Fire(new CheatEvents.ChangeLanguageCheatEvent(false));
        Assert.False(observer.SceneObject.ActiveSelf);
        // ActiveSelf is the button's own flag, whatever its parent's state, so it shows that the
        // observer reacts to cheats even while hidden.
        Assert.False(observer.changeLanguageButtonObject!.ActiveSelf);
        Assert.True(observer.spawnCarsButtonObject!.ActiveSelf);

        EventsController.Fire(new CheatEvents.DevModeCheatEvent(true));
        Assert.True(observer.SceneObject.ActiveSelf);
        EventsController.Fire(new CheatEvents.SpawnGuestsCheatEvent(false));
        Assert.False(observer.spawnGuestsButtonObject!.ActiveSelf);
        Assert.True(observer.spawnCarsButtonObject.ActiveSelf);
        EventsController.Fire(new CheatEvents.DevModeCheatEvent(false));
        Assert.False(observer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Auto_win_empties_the_board_gives_the_active_tasks_their_items_and_keeps_giving_while_on()
    {
        var task = ParkGame.Record<Balancy.Models.Task>("task_flowerpots");
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(task));
        var board = MergeEngineServices.MainSpace;
        // Starts at -1, a count no board can have, so a handler that never ran cannot pass for an
        // empty board.
        var countAtEvent = -1;
        EventsController.Subscribe<CheatEvents.AutoWinModeCheatEvent>(board, _ => countAtEvent = board.Items.Count);

        OpenCheats();
        _game.Tap(ToggleOf<AutoWinModeCheat>());
        var expected = task.RequiredItems.Sum(r => r.Count);
        // The handler already sees the full count, so the board was emptied and filled before this
        // subscriber was told.
        Assert.Equal(expected, countAtEvent);
        Assert.Equal(expected, board.Items.Count);
        Assert.All(board.Items, i => Assert.Contains(task.RequiredItems, r => r.Item.UnnyId == i.Info.ItemId));

        // A second announcement of the mode leaves one subscription: the next task gets its items once.
        EventsController.Fire(new CheatEvents.AutoWinModeCheatEvent(true));
        WindowsManager.Instance.Close<CheatsWindow>();
        _game.StepSeconds(0.5);
        // Tapping the mark hands in the finished task; the six seconds give the next one time to
        // become active.
        _game.Tap(_game.Park.Marks["task_flowerpots"]);
        _game.StepSeconds(6);
        var next = ParkGame.Record<Balancy.Models.Task>("task_bench");
        Assert.True(MergeEngineServices.Tasks.IsTaskActive(next));
        foreach (var required in next.RequiredItems)
        {
            // The count must match exactly: two subscriptions would hand out the items twice.
            Assert.Equal(required.Count, board.Items.Count(i => i.Info.ItemId == required.Item.UnnyId));
        }

        Assert.True(MergeEngineServices.Tasks.IsTaskReady(next));

        // Switched off, later tasks get nothing.
        EventsController.Fire(new CheatEvents.AutoWinModeCheatEvent(false));
        var count = board.Items.Count;
        _game.Tap(_game.Park.Marks["task_bench"]);
        _game.StepSeconds(6);
        // Handing in the bench task uses up its items, so with nothing given in return the board
        // must hold fewer than before.
        Assert.True(board.Items.Count < count);
    }

    [Fact]
    public void Clear_inventory_empties_it_before_it_says_so_and_an_open_inventory_window_clears_its_slots()
    {
        var inventory = MergeEngineServices.Inventory;
        Assert.True(inventory.TryAddItem(new ItemProfile { MergeChainId = ParkGame.Record<Item>("flower_2").Chain.UnnyId, Level = 2 }));
        // Read inside the event below: 0 means the inventory was already empty when the event
        // arrived, and -1 that it never came.
        var occupiedAtEvent = -1;
        EventsController.Subscribe<CheatEvents.ClearInventoryCheatEvent>(inventory, _ => occupiedAtEvent = inventory.OccupiedSlots);
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.InventoryWindow));
        _game.StepSeconds(0.5);
        var slots = WindowsManager.Instance.GetComponentInChildren<InventoryWindow>()!;
        // Makes sure the slot shows a picture first; otherwise the check for empty slots at the
        // end would prove nothing.
        Assert.NotNull(slots.Slots[0].FindChild("Picture"));

        ClearInventoryCheat.ClearInventory();
        Assert.Equal(0, occupiedAtEvent);
        Assert.Equal(0, inventory.OccupiedSlots);
        Assert.All(slots.Slots, s => Assert.Null(s.FindChild("Picture")));
    }

    [Fact]
    public void The_easy_open_switch_puts_a_cheats_button_on_the_level_window_open_or_opened_later()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.LevelWindow));
        _game.StepSeconds(0.5);
        var level = WindowsManager.Instance.GetComponentInChildren<LevelWindow>()!;
        Assert.False(level.CheatsButton!.SceneObject.ActiveSelf);

        // The window is still open here, so the button has to appear at once and not at the next
        // opening.
        EasyCheatsOpenCheat.SetEnable(true);
        Assert.True(level.CheatsButton.SceneObject.ActiveSelf);
        WindowsManager.Instance.Close<LevelWindow>();
        _game.StepSeconds(0.5);

        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.LevelWindow));
        _game.StepSeconds(0.5);
        // Looked up again after reopening, so that the check does not rest on the window that was
        // closed.
        level = WindowsManager.Instance.GetComponentInChildren<LevelWindow>()!;
        Assert.True(level.CheatsButton!.SceneObject.ActiveSelf);
        _game.Tap(level.CheatsButton);
        _game.StepSeconds(0.5);
        Assert.True(WindowsManager.Instance.IsOpened<CheatsWindow>());
        // Opening the cheats from this button also closes the level window.
        Assert.Equal(WindowState.Closed, WindowsManager.Instance.GetCurrentState<LevelWindow>());

        EasyCheatsOpenCheat.SetEnable(false);
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.LevelWindow));
        _game.StepSeconds(0.5);
        Assert.False(WindowsManager.Instance.GetComponentInChildren<LevelWindow>()!.CheatsButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ad_build_toggle_starts_from_the_ad_permission_and_sets_it_and_the_promotion_button_asks_for_it_at_once()
    {
        var announced = new List<string>();
        // Notes the permission at the moment of the event, which shows whether it was changed
        // before the announcement.
        EventsController.Subscribe<AttributionEvents.AdBuildChangedEvent>(announced, e => announced.Add("ad build " + e.isAdBuild + " (allowed " + MergeEngineServices.Ads.IsAdAllow + ")"));
        EventsController.Subscribe<CrossPromoEvents.CrossPromoEnabledEvent>(announced, e => announced.Add("cross promo " + e.forceShow));
        Assert.True(MergeEngineServices.Ads.IsAdAllow);

        OpenCheats();
        Window.ShowPage(1);
        _game.Host.Step();
        Assert.True(ToggleOf<EnableAdBuildCheat>().IsOn);
        // The toggle starts on because ads are allowed, and taking over that state must not count
        // as a change.
        Assert.Empty(announced);

        _game.Tap(ToggleOf<EnableAdBuildCheat>());
        // The permission already reads False inside the event, so it is set first and announced
        // afterwards.
        Assert.Equal(new[] { "ad build False (allowed False)" }, announced);

        Window.ShowPage(0);
        _game.Host.Step();
        _game.Tap(Window.GetComponentInChildren<CrossPromoCheat>()!.Button!);
        Assert.Equal("cross promo True", announced[^1]);
    }

    /// <summary>
    /// Cuts the cheater mark off an entry: "DevMode True (cheater True)" becomes "DevMode True".
    /// The entry must contain " (", as those made by Record do; without it the range would throw.
    /// </summary>
    private static string Plain(string recorded) => recorded[..recorded.IndexOf(" (", StringComparison.Ordinal)];

    /// <summary>
    /// Includes inactive objects, so a toggle is found even when its page is not the one shown; the
    /// cheats window itself must be open.
    /// </summary>
    private static CheatToggle ToggleOf<TCheat>()
        where TCheat : ToggleCheat => Window.GetComponentInChildren<TCheat>(includeInactive: true)!.Toggle!;

    /// <summary>
    /// Reads the stored setting at the moment of the call, not when the list is checked. An event
    /// without a flag leaves isOn null and gives "CheatsUnlocked (cheater True)"; one with a flag
    /// gives "DevMode True (cheater True)".
    /// </summary>
    private void Record(string what, bool? isOn = null) =>
        _events.Add((isOn is null ? what : what + " " + isOn) + " (cheater " + BoolSetting.GetValue(CheatMode.IsCheaterKey, false) + ")");

    private void OpenSettings()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow));
        _game.StepSeconds(0.5);
    }

    /// <summary>
    /// Opens the window through its event and not through the gesture, so neither the easy-open
    /// switch nor the unlock event shows up among the records.
    /// </summary>
    private void OpenCheats()
    {
        EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.CheatsWindow));
        _game.StepSeconds(0.5);
    }
}
