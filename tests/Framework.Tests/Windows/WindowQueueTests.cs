/*
 * Checks in what order, and at what moment, queued windows open. Start registers WindowA onward
 * with the importances a test passes, plus WindowE, and returns the running manager. Tests then
 * queue setups, allow or forbid the queue, close windows and compare _events, which holds the last
 * letter of each window type that entered Opening, plus the all-closed signal. The queue opens
 * nothing by itself until SetQueueAllowed(true), so a test can fill it first.
 */
using Dravo.Windows;

namespace Framework.Tests.Windows;

public sealed class WindowQueueTests : IDisposable
{
    private readonly WindowFixture _fx = new();
    private readonly List<string> _events = new();

    public WindowQueueTests()
    {
        WindowsManager.WindowStateChangedEvent += (type, state) =>
        {
            // Other states are ignored, so a window that is set up again in place (ReOpening) adds
            // no letter.
            if (state == WindowState.Opening)
            {
                _events.Add(type.Name[^1..]);
            }
        };
        WindowsManager.AllWindowsClosedEvent += () => _events.Add("all closed");
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Ties do not simply follow the order of queuing: "1 1 1" gives ABC, yet "1 1 2" gives CBA and
    /// "1 1 1 2" gives DABC. The rows fix these exact results, so a change in how the queue is
    /// sorted or searched shows up here.
    /// </summary>
    public static TheoryData<string, string> Orders => new()
    {
        // Importances of A, B, C, D queued in that order -> order they open in.
        { "1 1 2", "CBA" },
        { "1 1 2 0", "CBAD" },
        { "1 1 1", "ABC" },
        { "2 1 1", "ABC" },
        { "1 2", "BA" },
        { "1 1 1 2", "DABC" },
        { "0 1 2 3", "DCBA" },
        { "1 2 1 2", "BDAC" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Queued_windows_open_by_importance_one_at_a_time(string importances, string expected)
    {
        var values = importances.Split(' ').Select(float.Parse).ToArray();
        var manager = Start(values);
        // E keeps the screen occupied while the queue fills, so allowing the queue below opens
        // nothing yet.
        manager.Open<WindowE, TestSetup>(new TestSetup("blocker"));
        Queue(manager, values.Length);
        manager.SetQueueAllowed(true);
        Assert.Equal(new[] { "E" }, _events);
        _events.Clear();

        // One pass more than there are queued windows. For "1 1 2" the four calls close E, C, B
        // and A; the first three each let the next entry open, and the fourth finds the queue
        // empty, so all closed is raised.
        for (var i = 0; i <= values.Length; i++)
        {
            manager.CloseAll();
        }

        Assert.Equal(expected.Select(c => c.ToString()).Append("all closed"), _events);
        Assert.False(manager.HasPendingWindows);
    }

    [Fact]
    public void Allowed_queue_with_no_window_opens_at_once_and_logs_auto_open_open_add()
    {
        var manager = Start(new[] { 1f });
        manager.SetQueueAllowed(true);

        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("a"));

        // The window opens inside the call that adds it, which is why the Add line is logged last.
        Assert.Equal(new[] { "Auto open WindowA from queue", "Open WindowA", "Add WindowA to queue" }, _fx.ManagerLines);
        Assert.True(manager.IsOpened<WindowA>());
    }

    [Fact]
    public void Setup_getter_runs_only_when_the_window_opens()
    {
        var manager = Start(new[] { 1f });
        var calls = 0;
        // The counter is part of the setup text, so "n1" proves that the window received the
        // result of the getter's first run.
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("n" + ++calls));
        Assert.Equal(0, calls);

        manager.SetQueueAllowed(true);

        Assert.Equal(new[] { "setup:n1" }, WindowFixture.Live<WindowA>(manager).Setups);
    }

    [Fact]
    public void Forbidden_queue_lets_all_closed_through_and_allowing_it_later_opens_the_first_entry()
    {
        var manager = Start(new[] { 1f, 2f });
        manager.Open<WindowA, TestSetup>(new TestSetup("a"));
        manager.AddWindowToQueue<WindowB, TestSetup>(() => new TestSetup("b"));
        manager.SetQueueAllowed(true);
        Assert.False(manager.IsOpened<WindowB>());
        // Allowing the queue did nothing because A was still open. Forbidding it again means that
        // closing A opens nothing, and all closed is raised even though B is still pending.
        manager.SetQueueAllowed(false);

        manager.Close<WindowA>();
        Assert.Equal(new[] { "A", "all closed" }, _events);

        manager.SetQueueAllowed(true);
        Assert.True(manager.IsOpened<WindowB>());
    }

    [Fact]
    public void Same_class_queued_twice_opens_twice_as_new_windows()
    {
        var manager = Start(new[] { 1f });
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("1"));
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("2"));
        manager.SetQueueAllowed(true);
        var first = WindowFixture.Live<WindowA>(manager);

        // Closing the first window opens the second entry within the same call, with no frame
        // step, so no all-closed signal comes between the two.
        manager.Close<WindowA>();
        var second = WindowFixture.Live<WindowA>(manager);

        Assert.NotSame(first, second);
        Assert.Equal(new[] { "setup:2" }, second.Setups);
        Assert.Equal(new[] { "A", "A" }, _events);
    }

    [Fact]
    public void Opening_a_queued_class_directly_leaves_its_entry_queued()
    {
        var manager = Start(new[] { 1f });
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("queued"));
        manager.Open<WindowA, TestSetup>(new TestSetup("direct"));
        // A is already on screen, so its entry waits. It is neither dropped nor merged into the
        // open window, and only the close below uses it.
        manager.SetQueueAllowed(true);
        Assert.True(manager.HasPendingWindows);

        manager.Close<WindowA>();

        Assert.Equal(new[] { "setup:queued" }, WindowFixture.Live<WindowA>(manager).Setups);
        Assert.False(manager.HasPendingWindows);
    }

    [Fact]
    public void Remove_drops_every_entry_of_the_class_and_logs_once()
    {
        var manager = Start(new[] { 1f, 1f });
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("1"));
        manager.AddWindowToQueue<WindowB, TestSetup>(() => new TestSetup("b"));
        manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("2"));

        manager.RemoveWindowFromQueue<WindowA>();
        manager.RemoveWindowFromQueue<WindowA>();
        // This explicit call opens an entry although the test never allowed the queue. Skip(3)
        // below passes over the three Add lines; the second removal found no entry and so logged
        // nothing.
        manager.OpenNextWindowFromQueue();

        Assert.Equal(new[] { "Remove WindowA from queue", "Auto open WindowB from queue", "Open WindowB" }, _fx.ManagerLines.Skip(3));
        Assert.False(manager.HasPendingWindows);
    }

    private WindowsManager Start(float[] importances)
    {
        // Type arguments cannot be chosen by an index at run time, hence an array of calls. An
        // importance is read only when its lambda runs, so a test with two values never touches
        // importances[2]. Four values are the limit.
        var windows = new Action[]
        {
            () => _fx.With<WindowA>(importances[0]),
            () => _fx.With<WindowB>(importances[1]),
            () => _fx.With<WindowC>(importances[2]),
            () => _fx.With<WindowD>(importances[3]),
        };
        for (var i = 0; i < importances.Length; i++)
        {
            windows[i]();
        }

        return _fx.With<WindowE>(99).Start();
    }

    private static void Queue(WindowsManager manager, int count)
    {
        // Built like the array in Start and in the same order, so the number of importances also
        // says how many windows are queued.
        var queue = new Action[]
        {
            () => manager.AddWindowToQueue<WindowA, TestSetup>(() => new TestSetup("a")),
            () => manager.AddWindowToQueue<WindowB, TestSetup>(() => new TestSetup("b")),
            () => manager.AddWindowToQueue<WindowC, TestSetup>(() => new TestSetup("c")),
            () => manager.AddWindowToQueue<WindowD, TestSetup>(() => new TestSetup("d")),
        };
        for (var i = 0; i < count; i++)
        {
            queue[i]();
        }
    }
}
