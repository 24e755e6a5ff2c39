namespace Dravo.MergeEngine;

/// <summary>Where a live event is in its life.</summary>
public enum InteractiveEventState
{
    /// <summary>Not opened: its opening conditions have not been met yet.</summary>
    Closed = 0,

    /// <summary>Opened, waiting for its start (its start delay runs, or it waits to be started).</summary>
    Waiting = 1,

    /// <summary>Playing: its timer runs, its tasks and shop are open.</summary>
    Running = 2,

    /// <summary>Reached the top of its level track: its rewards wait to be collected (the timer still runs).</summary>
    Completed = 3,

    /// <summary>Ended; its rewards were granted.</summary>
    Finished = 4,
}
