using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using GameEngine;
using Services.Analytics;

namespace Bench;

/// <summary>
/// Events per second to disk: a thousand records queued to an outbox and waited for until its writer has them in
/// the file, against the same thousand lines appended and flushed with a plain file writer. Reported per event.
/// The service takes what was written after each thousand, as a delivery would, so the outbox stays below its bound.
/// </summary>
[MemoryDiagnoser]
public class OutboxThroughputBenchmarks
{
    private const int Events = 1000;

    private readonly Body _body = new("{\"event_type\":\"TaskCompleted\",\"event_properties\":{\"TaskId\":\"task_bench\",\"Time\":62}}");
    private string _folder = string.Empty;
    private Outbox _outbox = null!;
    private FileStream _plain = null!;
    private long _written;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "outbox-bench", Guid.NewGuid().ToString("N"));
        _outbox = new Outbox(Path.Combine(_folder, "outbox"), 10_000);
        Directory.CreateDirectory(_folder);
        _plain = new FileStream(Path.Combine(_folder, "plain.log"), FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _outbox.Dispose();
        _plain.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Events)]
    public void PlainAppendingWrite()
    {
        var text = new StringBuilder();
        for (var i = 1; i <= Events; i++)
        {
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(_body.Json).Append('\n');
        }

        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        _plain.Write(bytes, 0, bytes.Length);
        _plain.Flush();
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public void OutboxWrite()
    {
        for (var i = 0; i < Events; i++)
        {
            _outbox.Enqueue(_body);
        }

        if (!_outbox.Flush(TimeSpan.FromSeconds(10)))
        {
            throw new InvalidOperationException("The outbox did not finish writing.");
        }

        _written += Events;
        _outbox.Accept(_written);
    }

    private sealed record Body(string Json) : IOutboxBody
    {
        public void WriteJson(StringBuilder json) => json.Append(Json);
    }
}
