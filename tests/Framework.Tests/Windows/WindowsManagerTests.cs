/*
 * Checks how the manager opens, re-opens, closes and draws windows, and what it reports meanwhile.
 * A test registers templates on the fixture, starts the manager and compares three traces: the
 * state changes and all-closed signals in _events, the manager's log lines, and the live window
 * itself. Windows using HeldController stay in a transition until the test runs a stored
 * completion, which makes the states in between visible. Destroying a closed window and handling
 * the back key are checked only after a host step.
 */
using Dravo.Windows;
using GameEngine;

namespace Framework.Tests.Windows;

public sealed class WindowsManagerTests : IDisposable
{
    private readonly WindowFixture _fx = new();
    private readonly List<string> _events = new();

    public WindowsManagerTests()
    {
        // Gives entries such as "WindowA:Opened", so one list shows both the state changes and
        // where all closed falls among them.
        WindowsManager.WindowStateChangedEvent += (type, state) => _events.Add(type.Name + ":" + state);
        WindowsManager.AllWindowsClosedEvent += () => _events.Add("all closed");
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Windows_are_children_of_the_manager_stretched_and_drawn_in_the_counter_order()
    {
        var manager = _fx.With<WindowA>().With<WindowB>().With<WindowC>().Start(sortingLayer: "Popups", layer: 5);

        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.Open<WindowB, TestSetup>(new TestSetup("b"));
        var a = WindowFixture.Live<WindowA>(manager);
        var b = WindowFixture.Live<WindowB>(manager);
        // The first window gets order 0 and each later open takes the next number, so the window
        // opened last is drawn on top.
        Assert.Equal((0, 1), (a.Controller!.Canvas!.SortingOrder, b.Controller!.Canvas!.SortingOrder));
        Assert.True(a.Controller.Canvas.OverrideSorting);
        Assert.Equal("Popups", a.Controller.Canvas.SortingLayer);
        Assert.Equal(5, a.SceneObject.Layer);
        Assert.Same(manager.SceneObject, a.SceneObject.Parent);
        Assert.Equal(System.Numerics.Vector2.One, a.SceneObject.Rect!.AnchorMax);

        // Opening a present window takes a new number too: A goes from 0 to 2, above B at 1, and
        // the reference a is still the live window.
        manager.Open<WindowA, TestSetup>(new TestSetup("a2"));
        Assert.Equal(2, a.Controller.Canvas.SortingOrder);
        manager.Open<WindowC, TestSetup>(new TestSetup("c"));
        Assert.Equal(3, WindowFixture.Live<WindowC>(manager).Controller!.Canvas!.SortingOrder);

        // Closing B does not give its number back while other windows are open, so the new B gets
        // 4.
        manager.Close<WindowB>();
        manager.Open<WindowB, TestSetup>(new TestSetup("b2"));
        Assert.Equal(4, WindowFixture.Live<WindowB>(manager).Controller!.Canvas!.SortingOrder);

        // With no window left the counter starts again, and the next window gets 0.
        manager.CloseAll();
        _fx.Host.Step();
        manager.Open<WindowC, TestSetup>(new TestSetup("c2"));
        Assert.Equal(0, WindowFixture.Live<WindowC>(manager).Controller!.Canvas!.SortingOrder);
    }

    [Fact]
    public void Opening_a_present_window_resets_it_up_in_place_without_a_second_instance()
    {
        var manager = _fx.With<WindowA>().With<WindowB>().Start();
        manager.Open<WindowA, TestSetup>(new TestSetup("first"));
        manager.Open<WindowB, TestSetup>(new TestSetup("b"));
        _events.Clear();

        // A is already present, so it goes through ReOpening instead of Opening and gets the
        // second setup through its re-setup path. The single instance and the two entries in
        // Setups show that no new window was built.
        manager.Open<WindowA, TestSetup>(new TestSetup("second"));

        var a = WindowFixture.Live<WindowA>(manager);
        Assert.Single(manager.SceneObject.GetComponentsInChildren<WindowA>());
        Assert.Equal(new[] { "setup:first", "resetup:second" }, a.Setups);
        Assert.Equal(new[] { "WindowA:ReOpening", "WindowA:Opened" }, _events);
        Assert.Equal("Bring to front and re-setup: WindowA", _fx.ManagerLines[^1]);

        // Creation order is kept: the back key still closes B, the window created last.
        _fx.Host.PressBack();
        _fx.Host.Step();
        Assert.Equal(new[] { typeof(WindowA) }, manager.GetCurrentWindowTypes());
    }

    [Fact]
    public void Open_and_close_log_lines_and_empty_setup_window()
    {
        var manager = _fx.With<EmptySetupWindow>().Start();

        // The overload without an argument hands over the shared WindowSetup.Empty.Instance. It is
        // checked before the close, while the window is still live.
        manager.Open<EmptySetupWindow>();
        Assert.Same(WindowSetup.Empty.Instance, WindowFixture.Live<EmptySetupWindow>(manager).Received);
        manager.Close<EmptySetupWindow>();

        Assert.Equal(new[] { "Open EmptySetupWindow", "Close EmptySetupWindow" }, _fx.ManagerLines);
    }

    [Fact]
    public void Closed_subscribers_find_the_window_gone_and_all_closed_comes_after_them()
    {
        var manager = _fx.With<WindowA>().Start();
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        var window = WindowFixture.Live<WindowA>(manager);
        var seen = new List<string>();
        // The handler queries the manager from inside the Closed notification. By then the window
        // must already be off the manager's list, so a subscriber that counts windows does not
        // count the one being closed.
        WindowsManager.WindowStateChangedEvent += (_, state) =>
        {
            if (state == WindowState.Closed)
            {
                seen.Add($"{manager.GetCurrentState<WindowA>()} {manager.HasAnyCurrentWindow} {manager.CurrentWindowsCount}");
            }
        };
        _events.Clear();

        manager.Close<WindowA>();
        // The window leaves the manager during Close; the step gives the engine a frame to destroy
        // the object before IsDestroyed is checked.
        _fx.Host.Step();

        Assert.Equal(new[] { "Closed False 0" }, seen);
        Assert.Equal(new[] { "WindowA:Closing", "WindowA:Closed", "all closed" }, _events);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void States_of_present_and_absent_windows()
    {
        var manager = _fx.With<WindowA, HeldController>().With<WindowB>().Start();
        // A window that is not present reports Closed, so this state alone does not tell whether
        // it was ever opened.
        Assert.Equal(WindowState.Closed, manager.GetCurrentState<WindowA>());

        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.Open<WindowB, TestSetup>(new TestSetup("b"));
        // HeldController keeps the opening completion to itself, so A stays in Opening while B,
        // with the default controller, is Opened at once.
        var held = (HeldController)WindowFixture.Live<WindowA>(manager).Controller!;
        Assert.Equal(WindowState.Opening, manager.GetCurrentState<WindowA>());
        Assert.False(manager.IsOpened<WindowA>());
        Assert.Equal(new[] { typeof(WindowA) }, manager.GetCurrentWindowTypes(WindowState.Opening));
        Assert.Equal(new[] { typeof(WindowB) }, manager.GetCurrentWindowTypes(WindowState.Opened));

        held.OpenCompletions[0]();
        Assert.True(manager.IsOpened<WindowA>());
        // The second transition is held as well, so A stops counting as opened until it completes.
        // It still counts as a current window, which gives 2 together with B.
        manager.Open<WindowA, TestSetup>(new TestSetup("again"));
        Assert.False(manager.IsOpened<WindowA>());
        Assert.Equal(WindowState.ReOpening, manager.GetCurrentState<WindowA>());
        Assert.Equal(2, manager.CurrentWindowsCount);
    }

    /// <summary>
    /// A reopen during closing does not cancel the pending completion. When that completion arrives
    /// late it still finishes the close, so the window goes although the reopen came after the
    /// close.
    /// </summary>
    [Fact]
    public void Stale_closing_completion_after_a_reopen_destroys_the_window()
    {
        var manager = _fx.With<WindowA, HeldController>().Start();
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        var window = WindowFixture.Live<WindowA>(manager);
        var held = (HeldController)window.Controller!;
        held.OpenCompletions[0]();

        manager.Close<WindowA>();
        manager.Open<WindowA, TestSetup>(new TestSetup("b"));
        held.CloseCompletions[0]();
        _fx.Host.Step();

        Assert.True(window.IsDestroyed);
        Assert.False(manager.HasAnyCurrentWindow);
    }

    /// <summary>
    /// Open throws when no template is registered, while queuing only logs an error and adds no
    /// entry. The logged text is the exception's message with a prefix and a colon before the type
    /// name: "... WindowA" becomes "[WindowsManager] ...: WindowA", with the full type name in
    /// both.
    /// </summary>
    [Fact]
    public void Missing_template_throws_on_open_and_logs_on_queue()
    {
        var manager = _fx.Start();

        var error = Assert.Throws<InvalidOperationException>(() => manager.Open<WindowA, TestSetup>(new TestSetup("a")));
        Assert.EndsWith(" " + typeof(WindowA).FullName, error.Message);
        Assert.False(manager.HasAnyCurrentWindow);

        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("a"));
        Assert.Equal(new[] { "[WindowsManager] " + error.Message.Replace(" " + typeof(WindowA).FullName, ": " + typeof(WindowA).FullName) }, _fx.Errors);
        Assert.False(manager.HasPendingWindows);
    }

    [Fact]
    public void Close_all_logs_the_count_and_leaves_a_window_opened_meanwhile()
    {
        var manager = _fx.With<WindowA>().With<WindowB>().With<WindowC>().Start();
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.Open<WindowB, TestSetup>(new TestSetup("b"));
        manager.AddWindowToQueue<WindowC, TestSetup>(() => new TestSetup("c"));
        manager.SetQueueAllowed(true);

        // A and B are closing when the queue brings up C. The call covers only the two windows
        // present when it began, so C survives, and since a window is left all closed is not
        // raised.
        manager.CloseAll();

        Assert.Contains("Close all windows, count: 2", _fx.ManagerLines);
        Assert.Equal(new[] { typeof(WindowC) }, manager.GetCurrentWindowTypes());
        Assert.True(manager.IsOpened<WindowC>());
        Assert.DoesNotContain("all closed", _events);
    }

    /// <summary>
    /// Closing or removing something absent is not an error. CloseAll with no windows also skips
    /// its count line and the all-closed signal, so subscribers hear only about real closes.
    /// </summary>
    [Fact]
    public void Closing_absent_windows_does_nothing()
    {
        var manager = _fx.Start();
        manager.Close<WindowA>();
        manager.CloseAll();
        manager.RemoveWindowFromQueue<WindowA>();

        Assert.Empty(_fx.ManagerLines);
        Assert.Empty(_events);
    }

    [Fact]
    public void Manager_made_by_the_accessor_gets_a_canvas_and_scene_templates_register()
    {
        var scene = new SceneObject("SceneTemplates");
        // The object is inactive while its template list is filled, so the component becomes
        // active only once the list is complete.
        scene.SetActive(false);
        scene.AddComponent<AdditionalWindowTemplates>().WindowTemplates = new List<BaseWindow> { WindowFixture.Template<WindowA, InstantController>() };
        scene.SetActive(true);

        // No fixture Start here: the manager comes from the accessor, after the scene's templates
        // were activated, and Open must still find WindowA among them.
        var manager = WindowsManager.Instance;
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));

        Assert.NotNull(manager.GetComponent<Canvas>());
        Assert.Equal("Default", WindowFixture.Live<WindowA>(manager).Controller!.Canvas!.SortingLayer);
        Assert.Same(Scenes.PersistentScene, manager.SceneObject.Scene);
    }
}
