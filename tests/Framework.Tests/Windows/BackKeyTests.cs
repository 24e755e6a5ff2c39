/*
 * Checks what the back key does to the window created last. WindowB gets a HeldController, so the
 * test can keep it in a chosen state, press the key and then finish the closing by hand. A press
 * is followed by a host step before its result is read.
 */
using Dravo.Windows;

namespace Framework.Tests.Windows;

public sealed class BackKeyTests : IDisposable
{
    private readonly WindowFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The condition WindowB is in when the key is pressed; Blocking is an opened window whose
    /// controller blocks the key.
    /// </summary>
    public enum Top
    {
        Opened,
        Opening,
        ReOpening,
        Closing,
        Blocking,
    }

    /// <summary>
    /// If WindowB is opening or blocks the key, both windows remain: the press is not passed down
    /// to WindowA.
    /// </summary>
    [Theory]
    [InlineData(Top.Opened, "A")]
    [InlineData(Top.ReOpening, "A")]
    [InlineData(Top.Opening, "A B")]
    [InlineData(Top.Closing, "A")]
    [InlineData(Top.Blocking, "A B")]
    public void Back_key_acts_on_the_window_created_last_only(Top top, string remaining)
    {
        var manager = _fx.With<WindowA>().With<WindowB, HeldController>(blockEscape: top == Top.Blocking).Start();
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.Open<WindowB, TestSetup>(new TestSetup("b"));
        var held = (HeldController)WindowFixture.Live<WindowB>(manager).Controller!;
        if (top != Top.Opening)
        {
            // The held controller does not finish by itself, so WindowB reaches Opened only
            // through this call.
            held.OpenCompletions[0]();
        }

        if (top == Top.ReOpening)
        {
            manager.Open<WindowB, TestSetup>(new TestSetup("again"));
        }
        else if (top == Top.Closing)
        {
            manager.Close<WindowB>();
        }

        _fx.Host.PressBack();
        _fx.Host.Step();
        // A held window stays current until its closing completion runs, so closings that have
        // begun are ended before the remaining windows are counted.
        foreach (var completion in held.CloseCompletions)
        {
            completion();
        }

        // A closing window is left alone: the back key did not restart its presentation, which then ends it.
        Assert.Equal(top is Top.Opened or Top.ReOpening or Top.Closing ? 1 : 0, held.CloseCompletions.Count);

        Assert.Equal(remaining, string.Join(" ", manager.GetCurrentWindowTypes().Select(t => t.Name[^1..]).Order()));
    }

    [Fact]
    public void Back_key_is_ignored_when_forbidden_and_with_no_window()
    {
        var manager = _fx.With<WindowA>().Start();
        // With no window open the press must simply pass.
        _fx.Host.PressBack();
        _fx.Host.Step();

        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.SetEscapeButtonAllowed(false);
        _fx.Host.PressBack();
        _fx.Host.Step();
        Assert.True(manager.IsOpened<WindowA>());

        manager.SetEscapeButtonAllowed(true);
        _fx.Host.PressBack();
        _fx.Host.Step();
        // WindowA has the instant controller by default, so one press and one step are enough to
        // remove it.
        Assert.False(manager.HasAnyCurrentWindow);
    }
}
