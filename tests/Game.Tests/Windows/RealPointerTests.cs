/*
 * Drags one box over another with a real mouse and checks the events that the pointer targets
 * report. Build runs inside the window's game loop, creates both boxes and subscribes handlers
 * that write to _journal, while a separate script moves the mouse. Releasing the item quits the
 * game, which lets RunWindow return, and only then is the journal checked. Script and layout
 * depend on each other: the pointer positions in the script must fall on the boxes that Build
 * places.
 */
using System.Numerics;
using Game.Tests.Support;
using GameEngine;
using GameEngine.Raylib;

namespace Game.Tests.Windows;

/// <summary>Pointer targets in a real window, driven by the real mouse (xdotool) on a virtual display.</summary>
[Collection("Window")]
public sealed class RealPointerTests : IDisposable
{
    /// <summary>
    /// Used both to open the window and by the script to find it, so the two cannot drift apart.
    /// </summary>
    private const string Title = "Pointer drag";

    // Waits for the window, presses on the left box, moves across to the right one in steps held 80 ms each
    // (several frames, so every step is seen) and releases there.
    private static readonly string Driver = InputDriver.WaitForWindow(Title) + """
        xdotool mousemove --window "$id" 170 480
        sleep 0.5
        xdotool mousedown 1
        sleep 0.1
        for x in 190 220 250 280 310 340 370; do
          xdotool mousemove --window "$id" "$x" 480
          sleep 0.08
        done
        xdotool mouseup 1
        """;

    private readonly TempFolder _folder = new("pointer-e2e");
    private readonly List<string> _journal = new();
    /// <summary>
    /// Null until Build has run, which happens during RunWindow.
    /// </summary>
    private PointerTarget? _item;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Dragging_a_box_across_another_with_the_mouse_reports_its_events_in_order()
    {
        using var display = VirtualDisplay.Open();
        using var driver = display.StartDriver(Driver);

        // Blocks until the release quits the game, or until 1200 frames have passed if the mouse
        // input never arrives.
        var exitCode = display.RunWindow(new HostOptions { Frames = 1200, DataDirectory = _folder.Path }, new TestGame(Title, Build));

        driver.WaitForExit(10_000);
        var events = string.Join("\n", _journal);
        Assert.Equal(0, exitCode);
        // Four is the least a drag can give: pressed, drag started, one move and released. It also
        // guards the indexing below against a short journal, and prints the events on failure.
        Assert.True(_journal.Count >= 4, events);
        Assert.Equal("item:Pressed", _journal[0]);
        Assert.Equal("item:DragStarted", _journal[1]);
        Assert.Equal("item:Released over other", _journal[^1]);
        // Everything between the first two entries and the last must be a move, which also rules
        // out a tap being reported for a drag, and events from the other box.
        Assert.All(_journal.Skip(2).SkipLast(1), e => Assert.StartsWith("item:Dragged", e, StringComparison.Ordinal));
        Assert.Contains("item:Dragged over other", _journal);
        // The item follows the pointer, which travels from 170 to 370, so it goes from -100 to
        // -100 + 200 = 100, where the other box stands.
        Assert.Equal(100f, _item!.SceneObject.Rect!.AnchoredPosition.X, 1);
    }

    private static SceneObject Box(SceneObject parent, string name, float x, string color)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        // With anchors and pivot all in the middle, x is the distance between the centre of the
        // parent and that of the box. The item at -100 covers -150 to -50 and the other at 100
        // covers 50 to 150, so they start apart.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(100, 100);
        rect.AnchoredPosition = new Vector2(x, 0);
        node.AddComponent<Image>().Color = Color.FromHex(color);
        return node;
    }

    private void Build()
    {
        var root = new SceneObject("ui", isUi: true);
        root.AddComponent<Canvas>();
        var other = Box(root, "other", 100, "#3060C0").AddComponent<PointerTarget>();
        _item = Box(root, "item", -100, "#C03030").AddComponent<PointerTarget>();
        _item.Draggable = true;
        // Both boxes write to the journal under their own names, so an event that reached the
        // wrong one would show up.
        foreach (var target in new[] { _item, other })
        {
            var name = target.SceneObject.Name;
            target.Pressed += _ => _journal.Add(name + ":Pressed");
            target.DragStarted += _ => _journal.Add(name + ":DragStarted");
            target.Dragged += e => _journal.Add(name + ":Dragged" + (e.Over is null ? string.Empty : " over " + e.Over.SceneObject.Name));
            target.Released += e => _journal.Add(name + ":Released" + (e.Over is null ? string.Empty : " over " + e.Over.SceneObject.Name));
            target.Tapped += _ => _journal.Add(name + ":Tapped");
        }

        // Moves the item along with the pointer. It therefore lies under the pointer throughout,
        // and the events must still name the other box as the one being dragged over.
        _item.Dragged += e => _item.SceneObject.Rect!.AnchoredPosition += e.ScreenDelta;
        // Subscribed after the journal's handler, so the release is written down before the game
        // is asked to quit.
        _item.Released += _ => AppEnvironment.Quit();
    }
}
