/*
 * Runs AnimatedWindowController through a WindowsManager and steps the host part way through or
 * past the end of a presentation to read states, alpha, scale and draw order. The constructor
 * subscribes to the static state event before the manager starts, so _events holds the whole
 * sequence. Open creates or re-opens a window and can give it a coloured image, which Draw then
 * finds among the host's draw commands.
 */
using System.Numerics;
using Dravo.Windows;
using GameEngine;

namespace Framework.Tests.Windows;

public sealed class AnimatedWindowControllerTests : IDisposable
{
    private readonly WindowFixture _fx = new();
    private readonly List<string> _events = new();
    private readonly WindowsManager _manager;

    public AnimatedWindowControllerTests()
    {
        // The last letter of the class name is enough to tell the windows apart: WindowA gives
        // "A:Opening".
        WindowsManager.WindowStateChangedEvent += (type, state) => _events.Add(type.Name[^1..] + ":" + state);
        _manager = _fx.With<WindowA, AnimatedWindowController>().With<WindowB, AnimatedWindowController>().Start();
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Opening_fades_and_scales_in_then_completes()
    {
        Open<WindowA>();
        var window = WindowFixture.Live<WindowA>(_manager);
        var canvas = window.Controller!.Canvas!;

        _fx.Host.StepSeconds(0.1);
        Assert.Equal(WindowState.Opening, _manager.GetCurrentState<WindowA>());
        // The wide range proves only that the fade is under way, without tying the test to an
        // easing curve.
        Assert.InRange(canvas.Alpha, 0.05f, 0.95f);
        Assert.NotEqual(Vector3.One, window.Transform.LocalScale);

        _fx.Host.StepSeconds(0.2);
        Assert.True(_manager.IsOpened<WindowA>());
        Assert.Equal(1f, canvas.Alpha);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Fact]
    public void Close_during_opening_drops_the_opening_completion()
    {
        Open<WindowA>();
        _fx.Host.StepSeconds(0.1);

        _manager.Close<WindowA>();
        _fx.Host.StepSeconds(0.5);

        // Half a second is enough for the interrupted opening to have ended, so a completion that
        // was not dropped would show up as "A:Opened".
        Assert.Equal(new[] { "A:Opening", "A:Closing", "A:Closed" }, _events);
        Assert.False(_manager.HasAnyCurrentWindow);
    }

    [Fact]
    public void Reopen_during_closing_keeps_the_window()
    {
        Open<WindowA>();
        _fx.Host.StepSeconds(0.5);
        var window = WindowFixture.Live<WindowA>(_manager);
        _manager.Close<WindowA>();
        _fx.Host.StepSeconds(0.1);

        Open<WindowA>();
        _fx.Host.StepSeconds(1);

        // Re-opening turns the closing around: no "A:Closed" appears, and the same instance goes
        // on to Opened.
        Assert.Equal(new[] { "A:Opening", "A:Opened", "A:Closing", "A:ReOpening", "A:Opened" }, _events);
        Assert.False(window.IsDestroyed);
        Assert.Equal(1f, window.Controller!.Canvas!.Alpha);
    }

    [Fact]
    public void Windows_animate_while_the_game_is_paused()
    {
        // Scaled time stands still from here on, so the opening can only finish if it runs on
        // unscaled time.
        EngineTime.TimeScale = 0f;

        Open<WindowA>();
        _fx.Host.StepSeconds(0.5);

        Assert.True(_manager.IsOpened<WindowA>());
    }

    [Fact]
    public void Window_opened_last_draws_on_top_and_fades_in()
    {
        Open<WindowA>(Color.FromHex("#FF0000"));
        _fx.Host.StepSeconds(0.5);
        Open<WindowB>(Color.FromHex("#0000FF"));
        _fx.Host.StepSeconds(0.1);

        var list = Draw();
        Assert.Equal(2, list.Count);
        // Commands are listed from back to front, so index 0 is the red window A and index 1 the
        // blue window B, still half transparent.
        Assert.Equal((1f, 0f, 0f, 1f), (list[0].Color.R, list[0].Color.G, list[0].Color.B, list[0].Color.A));
        Assert.Equal(new RectangleF(0, 0, 540, 960), list[0].Destination);
        Assert.Equal(1f, list[1].Color.B);
        Assert.InRange(list[1].Color.A, 0.05f, 0.95f);

        // Re-opening A brings it above B.
        Open<WindowA>(Color.FromHex("#FF0000"));
        _fx.Host.StepSeconds(0.5);
        list = Draw();
        Assert.Equal((1f, 1f), (list[0].Color.B, list[1].Color.R));
    }

    private List<DrawCommand> Draw() => _fx.Host.LastDrawList.Commands.ToList();

    private void Open<TWindow>(Color? color = null)
        where TWindow : TestWindow
    {
        _manager.Open<TWindow, TestSetup>(new TestSetup("x"));
        var window = WindowFixture.Live<TWindow>(_manager);
        // A re-opened window is the same instance and may already have its image. Adding another
        // would put a second command in the draw list.
        if (color is { } fill && window.GetComponent<Image>() is null)
        {
            window.SceneObject.AddComponent<Image>().Color = fill;
        }
    }
}
