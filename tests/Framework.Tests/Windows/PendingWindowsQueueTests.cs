/*
 * Checks the order in which PendingWindowsQueue hands out its entries and the removal of entries
 * by window class. The open action of an entry records a letter for its place of arrival, so
 * running the actions as entries are taken spells out the order.
 */
using Dravo.Windows;

namespace Framework.Tests.Windows;

public sealed class PendingWindowsQueueTests
{
    /// <summary>
    /// In "-1 0.5 0.25 0.5" the negative value puts A last and the 0.25 puts C just before it, so
    /// fractions and signs both count.
    /// </summary>
    public static TheoryData<string, string> Orders => new()
    {
        // Importances of A, B, C, ... queued in that order -> order they come out in.
        { "1 2", "BA" },
        { "1 1 1", "ABC" },
        { "2 1 1", "ABC" },
        { "1 1 2", "CBA" },
        { "1 1 2 0", "CBAD" },
        { "1 1 1 2", "DABC" },
        { "1 2 1 2", "BDAC" },
        { "3 1 1 2 1", "ADBCE" },
        { "0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15", "PONMLKJIHGFEDCBA" },
        { "1 1 1 1 1 1 1 1 1 1 1 1 1 1 1 1", "ABCDEFGHIJKLMNOP" },
        { "-1 0.5 0.25 0.5", "BDCA" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Entries_come_out_by_importance_with_the_order_of_arrival_kept_for_equal_ones(string importances, string expected)
    {
        var queue = new PendingWindowsQueue();
        var opened = new List<char>();
        // The invariant culture keeps "0.5" readable on machines that use a decimal comma.
        var values = importances.Split(' ').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            // A fresh variable per turn is needed because the lambda runs after the loop, when i
            // has already moved on.
            var label = (char)('A' + i);
            queue.Add(new WindowsManager.PendingWindowData(typeof(WindowA), values[i], () => opened.Add(label)));
        }

        // An empty queue makes TryTakeFirst return false, which ends the loop.
        while (queue.TryTakeFirst(out var entry))
        {
            entry.OpenWindowAction();
        }

        Assert.Equal(expected, new string(opened.ToArray()));
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void RemoveAll_drops_every_entry_of_one_class_and_keeps_the_rest_in_order()
    {
        var queue = new PendingWindowsQueue();
        queue.Add(new WindowsManager.PendingWindowData(typeof(WindowA), 1, () => { }));
        queue.Add(new WindowsManager.PendingWindowData(typeof(WindowB), 2, () => { }));
        queue.Add(new WindowsManager.PendingWindowData(typeof(WindowA), 3, () => { }));
        queue.Add(new WindowsManager.PendingWindowData(typeof(WindowC), 0, () => { }));

        // The return value is the number of entries removed, so a second call for the same class
        // gives 0.
        Assert.Equal(2, queue.RemoveAll(typeof(WindowA)));
        Assert.Equal(0, queue.RemoveAll(typeof(WindowA)));

        Assert.Equal(new[] { typeof(WindowB), typeof(WindowC) }, queue.Entries.Select(e => e.WindowType));
    }
}
