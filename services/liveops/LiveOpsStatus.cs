/*
 * Decides whether LiveOpsService.Start runs, queues the caller or answers at once.
 */
namespace Services.LiveOps;

public enum LiveOpsStatus
{
    NotStarted = 0,
    Starting = 1,
    Started = 2,
    /// <summary>
    /// Start may be called again from here.
    /// </summary>
    Failed = 3,
}
