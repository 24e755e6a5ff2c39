/*
 * Tests window controllers directly, without a manager, to pin down their states and
 * notifications. Create builds a UI object with a canvas and a controller and writes state changes
 * to _journal, which tests clear to look at one step alone. InstantController ends a transition
 * inside the call, while HeldController stores completions so that a test can run them late or out
 * of order. Other tests cover how canvas and controller are found and how Adjust lays out the
 * window.
 */
using System.Numerics;
using Dravo.Windows;
using GameEngine;

namespace Framework.Tests.Windows;

public sealed class WindowControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Base_hooks_complete_every_transition_inside_the_call()
    {
        var controller = Create<InstantController>();

        controller.Open();
        Assert.Equal(new[] { "Opening", "Opened" }, _journal);

        _journal.Clear();
        controller.ReOpen(() => _journal.Add("change setup"));
        // The setup changes after the ReOpening notice and before Opened, so subscribers to Opened
        // meet the new setup.
        Assert.Equal(new[] { "ReOpening", "change setup", "Opened" }, _journal);

        _journal.Clear();
        controller.Close();
        Assert.Equal(new[] { "Closing", "Closed" }, _journal);
        Assert.Equal(WindowState.Closed, controller.State);
    }

    [Fact]
    public void Subscribers_read_the_new_state()
    {
        var controller = Create<InstantController>();
        var seen = new List<WindowState>();
        // Reads the property instead of the event argument: the state must be set before the event
        // is raised, or the list would lag one state behind.
        controller.StateChangedEvent += _ => seen.Add(controller.State);

        controller.Open();

        Assert.Equal(new[] { WindowState.Opening, WindowState.Opened }, seen);
    }

    [Fact]
    public void Second_close_restarts_the_hook_without_a_notification_and_its_completion_changes_nothing()
    {
        var controller = Create<HeldController>();
        controller.Open();
        controller.OpenCompletions[0]();
        _journal.Clear();

        controller.Close();
        // The state is already Closing, so no event is raised, but the hook runs again and leaves
        // a second completion.
        controller.Close();
        Assert.Equal(new[] { "Closing" }, _journal);
        Assert.Equal(2, controller.CloseCompletions.Count);

        controller.CloseCompletions[0]();
        // The first completion has already led to Closed, so this one must not notify again.
        controller.CloseCompletions[1]();
        Assert.Equal(new[] { "Closing", "Closed" }, _journal);
    }

    [Fact]
    public void Stale_opening_completion_after_close_still_applies()
    {
        var controller = Create<HeldController>();

        controller.Open();
        controller.Close();
        // The controller applies a completion without checking whether it is outdated, so the
        // state goes from Closing back to Opened until the closing completion runs.
        controller.OpenCompletions[0]();
        Assert.Equal(WindowState.Opened, controller.State);
        controller.CloseCompletions[0]();

        Assert.Equal(new[] { "Opening", "Closing", "Opened", "Closed" }, _journal);
    }

    [Fact]
    public void Open_while_opening_calls_the_hook_again_without_a_notification()
    {
        var controller = Create<HeldController>();

        controller.Open();
        controller.Open();

        Assert.Equal(new[] { "Opening" }, _journal);
        // The hook ran twice although subscribers were told once, so a hook must cope with being
        // started again.
        Assert.Equal(new[] { "open", "open" }, controller.Hooks);
    }

    [Fact]
    public void Creation_finds_the_canvas_and_destruction_drops_it()
    {
        var controller = Create<InstantController>();
        var canvas = controller.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.Same(canvas, controller.Canvas);

        EngineObject.DestroyImmediate(controller.SceneObject);

        Assert.Null(controller.Canvas);
    }

    [Fact]
    public void Window_finds_its_controller_when_created()
    {
        var template = WindowFixture.Template<WindowA, InstantController>();
        var window = SceneObject.Instantiate(template);

        Assert.Same(window.GetComponent<InstantController>(), window.GetComponent<WindowA>()!.Controller);
        // Only the instance looks up its controller; the template is not brought to life and keeps
        // null.
        Assert.Null(template.Controller);
    }

    [Fact]
    public void Adjust_stretches_the_window_over_its_parent()
    {
        var parent = new SceneObject("Parent", isUi: true);
        parent.Rect!.SizeDelta = new Vector2(400, 800);
        var controller = Create<InstantController>(parent);
        var rect = controller.SceneObject.Rect!;
        // The values all start away from their targets, so Adjust has to write each of them to
        // pass.
        rect.AnchorMin = new Vector2(0.3f, 0.2f);
        rect.AnchorMax = new Vector2(0.4f, 0.6f);
        rect.OffsetMin = new Vector2(10, -20);
        rect.OffsetMax = new Vector2(70, 5);
        rect.Pivot = new Vector2(0, 1);
        rect.LocalScale = new Vector3(0.5f, 2f, 3f);

        controller.Adjust();

        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.Pivot);
        Assert.Equal(Vector3.One, rect.LocalScale);
        // Anchors from 0 to 1 with zero offsets give exactly the parent's rectangle; the origin
        // (5, 7) shows that its position is carried over too.
        Assert.Equal(new RectangleF(5, 7, 400, 800), rect.ComputeRect(new RectangleF(5, 7, 400, 800)));
    }

    private T Create<T>(SceneObject? parent = null)
        where T : WindowController, new()
    {
        var obj = new SceneObject("Window", parent, isUi: true);
        // The canvas has to be there before the controller is added, because the controller looks
        // for it on creation.
        obj.AddComponent<Canvas>();
        var controller = obj.AddComponent<T>();
        controller.StateChangedEvent += state => _journal.Add(state.ToString());
        return controller;
    }
}
