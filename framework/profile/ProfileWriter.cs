using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dravo.Profile;

/// <summary>
/// Writes the profile files on its own worker thread, so that a save never waits on the disk. The thread starts with
/// the first write and ends with <see cref="Stop"/>; a later write starts it again. Only the newest text waits
/// its turn: a text handed over while a write runs replaces any older one still waiting, and is the next written.
/// Each write replaces the main file, then the backup, each atomically (<see cref="ProfileFiles.Write"/>). The
/// outcomes come back, in the order the writes ran, through the main thread's synchronization context, or through
/// <see cref="Flush"/>, whichever comes first; each is handed over once.
/// </summary>
internal sealed class ProfileWriter
{
    private readonly ProfileFiles _files;
    private readonly Action<ProfileWriteOutcome> _report;
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private readonly ManualResetEventSlim _wake = new(initialState: false);
    private readonly ConcurrentQueue<ProfileWriteOutcome> _outcomes = new();
    private readonly SendOrPostCallback _reportPosted;
    private SynchronizationContext? _mainThread;
    private ProfileWriteJob? _next;
    private Thread? _thread;
    private bool _stopping;

    /// <param name="files">The files to write.</param>
    /// <param name="report">Receives each outcome on the main thread.</param>
    public ProfileWriter(ProfileFiles files, Action<ProfileWriteOutcome> report)
    {
        _files = files;
        _report = report;
        _reportPosted = _ => ReportOutcomes();
    }

    /// <summary>Runs on the worker thread before each write (tests hold the writer with it).</summary>
    internal Action? BeforeEachWrite { get; set; }

    /// <summary>Hands a text over; returns at once. Outcomes are posted to <paramref name="mainThread"/>.</summary>
    public void Write(ProfileWriteJob job, SynchronizationContext? mainThread)
    {
        lock (_gate)
        {
            _mainThread = mainThread;
            _next = job;
            _idle.Reset();
            _stopping = false;
            if (_thread is null)
            {
                // One thread at a time: a stopping thread that has not ended yet takes this text as well.
                _thread = new Thread(Run) { IsBackground = true, Name = "Profile writer" };
                _thread.Start();
            }

            _wake.Set();
        }
    }

    /// <summary>Lets the worker thread end once everything handed over is written; does not wait for it.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            if (_thread is null)
            {
                return;
            }

            _stopping = true;
            _wake.Set();
        }
    }

    /// <summary>Waits until nothing is being written or waiting; does not report (any thread).</summary>
    public void WaitUntilIdle() => _idle.Wait();

    /// <summary>Waits until every text handed over is written (or failed) and reports the outcomes now (main thread).</summary>
    public void Flush()
    {
        _idle.Wait();
        ReportOutcomes();
    }

    private void ReportOutcomes()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            _report(outcome);
        }
    }

    private void Run()
    {
        while (true)
        {
            _wake.Wait();
            ProfileWriteJob job;
            SynchronizationContext? mainThread;
            lock (_gate)
            {
                if (_next is null)
                {
                    // The outcomes are queued before this, so whoever waited for it finds them all.
                    _wake.Reset();
                    _idle.Set();
                    if (_stopping)
                    {
                        _thread = null;
                        return;
                    }

                    continue;
                }

                job = _next;
                _next = null;
                mainThread = _mainThread;
            }

            _outcomes.Enqueue(WriteNow(job));
            mainThread?.Post(_reportPosted, null);
        }
    }

    private ProfileWriteOutcome WriteNow(ProfileWriteJob job)
    {
        BeforeEachWrite?.Invoke();
        var start = Stopwatch.GetTimestamp();
        if (job.Simulate)
        {
            return new ProfileWriteOutcome(job.Save, new Exception("Simulation"), null, Simulated: true, TimeSpan.Zero);
        }

        Exception? mainError;
        Exception? backupError;
        try
        {
            _files.Write(job.Text, out mainError, out backupError);
        }
        catch (Exception exception)
        {
            // Only running out of memory for the bytes gets here; the files are as they were.
            mainError = exception;
            backupError = null;
        }

        return new ProfileWriteOutcome(job.Save, mainError, backupError, Simulated: false, Stopwatch.GetElapsedTime(start));
    }
}
