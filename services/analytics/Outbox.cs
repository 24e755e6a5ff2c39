using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using GameEngine;

namespace Services.Analytics;

/// <summary>
/// A durable queue of one service's records in a folder of its own. <see cref="Enqueue"/> only hands the record to a
/// writer thread, so the frame pays for a queue insert; the writer appends it to "outbox.log" and only then offers
/// it for sending. A record leaves the outbox when the service accepted it (<see cref="Accept"/>): "outbox.sent"
/// keeps the number of the last one, and the log is rewritten without the sent ones from time to time. A kill loses
/// at most what the writer had not written yet; a torn last line is skipped at the next start. The outbox holds at
/// most its capacity: the oldest records are dropped first and counted for the log.
/// </summary>
public sealed class Outbox : IDisposable
{
    public const string LogFileName = "outbox.log";
    public const string SentFileName = "outbox.sent";
    private const int CompactAfterSentLines = 512;

    private readonly string _logPath;
    private readonly string _sentPath;
    private readonly int _capacity;
    private readonly ConcurrentQueue<IOutboxBody> _incoming = new();
    private readonly object _gate = new();
    private readonly List<OutboxRecord> _pending = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly StringBuilder _json = new(512);
    private readonly Thread _thread;
    private StreamWriter? _writer;
    private long _nextId = 1;
    private long _doneId;
    private long _writtenDoneId;
    private int _linesInFile;
    private long _enqueued;
    private long _written;
    private int _dropped;
    private int _skipped;
    private int _isWakeSignalled;
    private bool _isLoaded;
    private volatile bool _isStopping;
    private string? _failure;

    public Outbox(string folder, int capacity)
    {
        Folder = folder;
        _capacity = Math.Max(1, capacity);
        _logPath = Path.Combine(folder, LogFileName);
        _sentPath = Path.Combine(folder, SentFileName);
        _thread = new Thread(Run) { IsBackground = true, Name = "Outbox " + Path.GetFileName(folder) };
        _thread.Start();
    }

    public string Folder { get; }

    /// <summary>True once the records of earlier runs were read back; until then nothing is offered for sending.</summary>
    public bool IsLoaded
    {
        get
        {
            lock (_gate)
            {
                return _isLoaded;
            }
        }
    }

    /// <summary>Records written and not yet accepted.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    /// <summary>
    /// Queues a record for writing; safe from any thread and cheap on the main one. The writer takes it at the next
    /// <see cref="WakeWriter"/> (the delivery calls it once a frame), a <see cref="Flush"/>, or within a quarter second.
    /// </summary>
    public void Enqueue(IOutboxBody body)
    {
        Interlocked.Increment(ref _enqueued);
        _incoming.Enqueue(body);
    }

    /// <summary>Wakes the writer when records wait: once for all that came since, as waking it is a system call.</summary>
    public void WakeWriter()
    {
        if (!_incoming.IsEmpty && Interlocked.CompareExchange(ref _isWakeSignalled, 1, 0) == 0)
        {
            _wake.Set();
        }
    }

    /// <summary>Copies up to <paramref name="max"/> of the oldest written records, in order.</summary>
    public void TakeBatch(int max, List<OutboxRecord> into)
    {
        into.Clear();
        lock (_gate)
        {
            for (var i = 0; i < _pending.Count && i < max; i++)
            {
                into.Add(_pending[i]);
            }
        }
    }

    /// <summary>The service took every record up to and including <paramref name="lastId"/>: they leave the outbox.</summary>
    public void Accept(long lastId)
    {
        lock (_gate)
        {
            var count = 0;
            while (count < _pending.Count && _pending[count].Id <= lastId)
            {
                count++;
            }

            _pending.RemoveRange(0, count);
            _doneId = Math.Max(_doneId, lastId);
        }

        _wake.Set();
    }

    /// <summary>
    /// What happened since the last call that the log should tell: records dropped for the bound, lines that could
    /// not be read back, and a failure to write. Read on the main thread, where logging reaches the engine log.
    /// </summary>
    public (int Dropped, int Skipped, string? Failure) TakeNotices()
    {
        lock (_gate)
        {
            var notices = (_dropped, _skipped, _failure);
            _dropped = 0;
            _skipped = 0;
            _failure = null;
            return notices;
        }
    }

    /// <summary>Waits until every record queued so far is on disk, at most <paramref name="timeout"/>; false when time ran out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var target = Interlocked.Read(ref _enqueued);
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_written < target && !_isStopping)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                _wake.Set();
                Monitor.Wait(_gate, (int)Math.Min(left, 100));
            }

            return _written >= target;
        }
    }

    public void Dispose()
    {
        _isStopping = true;
        _wake.Set();
        _thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        try
        {
            Load();
            while (true)
            {
                _wake.WaitOne(250);
                Volatile.Write(ref _isWakeSignalled, 0);
                WriteIncoming();
                WriteSentMarker();
                CompactIfWorthIt();
                if (_isStopping && _incoming.IsEmpty)
                {
                    break;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lock (_gate)
            {
                _failure = exception.Message;
            }
        }
        finally
        {
            _writer?.Dispose();
            lock (_gate)
            {
                // Waiters must not wait for a writer that is gone.
                _isStopping = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Load()
    {
        Directory.CreateDirectory(Folder);
        AtomicFile.CleanLeftovers(Folder);
        var sent = ReadSentMarker();
        var loaded = new List<OutboxRecord>();
        var skipped = 0;
        var lines = 0;
        var lastId = sent;
        var highestId = sent;
        if (File.Exists(_logPath))
        {
            foreach (var line in File.ReadLines(_logPath))
            {
                lines++;
                var isWhole = TryParse(line, out var record, out var id);
                highestId = Math.Max(highestId, id);
                if (!isWhole || (record.Id <= lastId && record.Id > sent))
                {
                    skipped++;
                    continue;
                }

                if (record.Id > sent)
                {
                    loaded.Add(record);
                    lastId = record.Id;
                }
            }
        }

        lock (_gate)
        {
            _doneId = sent;
            _writtenDoneId = sent;
            _nextId = highestId + 1;
            _pending.AddRange(loaded);
            _skipped += skipped;
            DropOverCapacity();
            _isLoaded = true;
        }

        // Start from a log of the live records only, which also ends a torn last line before anything is appended.
        if (lines != loaded.Count)
        {
            Rewrite();
        }
        else
        {
            _linesInFile = lines;
        }

        _writer = OpenForAppend();
    }

    private void WriteIncoming()
    {
        if (!_isLoaded || _incoming.IsEmpty)
        {
            return;
        }

        var written = new List<OutboxRecord>();
        while (_incoming.TryDequeue(out var body))
        {
            // A line break would split the record: JSON text escapes them inside strings, and any other is dropped.
            _json.Clear();
            body.WriteJson(_json);
            var record = new OutboxRecord(_nextId++, _json.Replace('\n', ' ').Replace('\r', ' ').ToString());
            written.Add(record);
            _writer!.Write(record.Id.ToString(CultureInfo.InvariantCulture));
            _writer.Write('\t');
            _writer.Write(record.Body);
            _writer.Write('\n');
        }

        _writer!.Flush();
        _linesInFile += written.Count;
        lock (_gate)
        {
            _pending.AddRange(written);
            DropOverCapacity();
            _written += written.Count;
            Monitor.PulseAll(_gate);
        }
    }

    private void DropOverCapacity()
    {
        var over = _pending.Count - _capacity;
        if (over <= 0)
        {
            return;
        }

        _doneId = Math.Max(_doneId, _pending[over - 1].Id);
        _pending.RemoveRange(0, over);
        _dropped += over;
    }

    private void WriteSentMarker()
    {
        long done;
        lock (_gate)
        {
            done = _doneId;
        }

        if (done != _writtenDoneId)
        {
            AtomicFile.WriteAllText(_sentPath, done.ToString(CultureInfo.InvariantCulture));
            _writtenDoneId = done;
        }
    }

    private void CompactIfWorthIt()
    {
        int pending;
        lock (_gate)
        {
            pending = _pending.Count;
        }

        if (_linesInFile - pending < CompactAfterSentLines)
        {
            return;
        }

        _writer!.Dispose();
        Rewrite();
        _writer = OpenForAppend();
    }

    private void Rewrite()
    {
        var text = new StringBuilder();
        int count;
        lock (_gate)
        {
            foreach (var record in _pending)
            {
                text.Append(record.Id.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(record.Body).Append('\n');
            }

            count = _pending.Count;
        }

        AtomicFile.WriteAllText(_logPath, text.ToString());
        _linesInFile = count;
    }

    private StreamWriter OpenForAppend() =>
        new(new FileStream(_logPath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), 64 * 1024);

    private long ReadSentMarker()
    {
        try
        {
            return File.Exists(_sentPath) && long.TryParse(File.ReadAllText(_sentPath).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>A whole record line; <paramref name="id"/> is its number whenever that part is readable, so numbers are never reused.</summary>
    private static bool TryParse(string line, out OutboxRecord record, out long id)
    {
        record = default;
        var tab = line.IndexOf('\t');
        if (tab <= 0 || !long.TryParse(line.AsSpan(0, tab), NumberStyles.None, CultureInfo.InvariantCulture, out id))
        {
            id = 0;
            return false;
        }

        var body = line[(tab + 1)..];
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
        }
        catch (JsonException)
        {
            return false;
        }

        record = new OutboxRecord(id, body);
        return true;
    }
}
