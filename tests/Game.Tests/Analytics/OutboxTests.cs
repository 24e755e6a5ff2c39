/*
 * Runs the outbox against a real log file in a temporary folder and checks restarts, a torn line,
 * overflow and the shrinking of the log. Each of these tests queues numbered bodies with Enqueue,
 * waits on Flush, then reads records back through TakeBatch into the shared _batch list. Ids start
 * at 1 in an empty folder and match the number in the body, which lets the assertions compare
 * either one. The last test leaves the outbox aside and parses JsonText output with
 * Newtonsoft.Json.
 */
using Services.Analytics;

namespace Game.Tests.Analytics;

public sealed class OutboxTests : IDisposable
{
    private readonly TempFolder _folder = new("outbox");
    private readonly List<OutboxRecord> _batch = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => Path.Combine(_folder.Path, Outbox.LogFileName);

    [Fact]
    public void WrittenRecordsOutliveTheRunAndAcceptedOnesNeverComeBack()
    {
        // The block disposes the first outbox before a second one opens the same folder, which
        // stands for a restart.
        using (var outbox = new Outbox(_folder.Path, 100))
        {
            for (var n = 1; n <= 5; n++)
            {
                outbox.Enqueue(TextBody.Numbered(n));
            }

            Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));
            outbox.TakeBatch(2, _batch);
            // Accepting an id covers the records before it too: the batch holds 1 and 2, only 2 is
            // named, and the next run starts at 3.
            outbox.Accept(_batch[^1].Id);
            Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));
        }

        using var next = new Outbox(_folder.Path, 100);
        next.Enqueue(TextBody.Numbered(6));
        Assert.True(next.Flush(TimeSpan.FromSeconds(5)));
        next.TakeBatch(10, _batch);

        Assert.Equal(new[] { "{\"n\":3}", "{\"n\":4}", "{\"n\":5}", "{\"n\":6}" }, _batch.Select(r => r.Body));
        Assert.Equal(new long[] { 3, 4, 5, 6 }, _batch.Select(r => r.Id));
    }

    [Fact]
    public void ATornLastLineIsSkippedAndReportedWhileTheWholeOnesAreKept()
    {
        Directory.CreateDirectory(_folder.Path);
        // The third line has neither closing JSON nor a line break, as after a write cut short.
        File.WriteAllText(LogPath, "1\t{\"n\":1}\n2\t{\"n\":2}\n3\t{\"n\":3,\"cut");

        using var outbox = new Outbox(_folder.Path, 100);
        outbox.Enqueue(TextBody.Numbered(4));
        Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));
        outbox.TakeBatch(10, _batch);

        // Id 3 is lost with its torn line yet not handed out again, so the new record gets 4.
        Assert.Equal(new long[] { 1, 2, 4 }, _batch.Select(r => r.Id));
        Assert.Equal((0, 1, (string?)null), outbox.TakeNotices());
        // The torn text must be gone from the file, or record 4 would be glued to it and become
        // unreadable as well.
        Assert.Equal(new[] { "1\t{\"n\":1}", "2\t{\"n\":2}", "4\t{\"n\":4}" }, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void AFullOutboxDropsTheOldestAndCountsThem()
    {
        using var outbox = new Outbox(_folder.Path, 3);
        for (var n = 1; n <= 5; n++)
        {
            outbox.Enqueue(TextBody.Numbered(n));
        }

        Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));
        outbox.TakeBatch(10, _batch);

        Assert.Equal(new[] { 3, 4, 5 }, _batch.Select(r => (int)r.Id));
        Assert.Equal(2, outbox.TakeNotices().Dropped);
    }

    [Fact]
    public void TheLogIsRewrittenWithoutTheSentRecordsOnceEnoughWereSent()
    {
        using var outbox = new Outbox(_folder.Path, 5000);
        for (var n = 1; n <= 1000; n++)
        {
            outbox.Enqueue(TextBody.Numbered(n));
        }

        Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));
        // Of 1000 records 990 are accepted, which leaves 10; record 1001 makes the 11 lines
        // expected below.
        outbox.TakeBatch(990, _batch);
        outbox.Accept(_batch[^1].Id);
        outbox.Enqueue(TextBody.Numbered(1001));
        Assert.True(outbox.Flush(TimeSpan.FromSeconds(5)));

        // The shorter file may appear only after Flush has returned, so the test polls for up to
        // five seconds and lets the final assertion decide.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (File.ReadAllLines(LogPath).Length > 11 && waited.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Yield();
        }

        Assert.Equal(11, File.ReadAllLines(LogPath).Length);
    }

    [Fact]
    public void RecordTextIsJsonThatReadsBackAsWrittenWhateverTheValuesHold()
    {
        // NaN has no JSON number and must come out as null, while an enum value is written by its
        // name.
        var values = new Dravo.Analytics.PropertyMap
        {
            ["quote\"d"] = "a \"b\" \\ c\nd\r\te\u0001 🌳",
            ["Long"] = 5_000_000_000L,
            ["Double"] = 0.1,
            ["Single"] = 0.5f,
            ["NaN"] = double.NaN,
            ["Flag"] = false,
            ["Kind"] = DayOfWeek.Friday,
            ["None"] = null,
        };

        var json = Newtonsoft.Json.Linq.JObject.Parse(JsonText.AppendObject(new System.Text.StringBuilder(), values).ToString());

        Assert.Equal("a \"b\" \\ c\nd\r\te\u0001 🌳", (string?)json["quote\"d"]);
        Assert.Equal(5_000_000_000L, (long)json["Long"]!);
        Assert.Equal(0.1, (double)json["Double"]!);
        Assert.Equal(0.5, (double)json["Single"]!);
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, json["NaN"]!.Type);
        Assert.False((bool)json["Flag"]!);
        Assert.Equal("Friday", (string?)json["Kind"]);
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, json["None"]!.Type);
    }
}
