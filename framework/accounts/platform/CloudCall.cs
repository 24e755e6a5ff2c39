using System.Collections;
using GameEngine;

namespace Dravo.Firebase;

/// <summary>
/// One asynchronous request to a cloud service, run off the main thread and waited for in a routine, so its outcome
/// is read on the main thread and never inside the call that started it. The time-out runs on the engine's real-time
/// clock: a service that never answers ends as a <see cref="TimeoutException"/> once it passed, and the request is cancelled.
/// </summary>
internal static class CloudCall
{
    public static IEnumerator Wait<T>(Func<CancellationToken, Task<T>> work, double timeoutSeconds, CloudCallResult<T> result)
    {
        using var cancel = new CancellationTokenSource();
        var task = Task.Run(() => work(cancel.Token), CancellationToken.None);
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + timeoutSeconds;
        do
        {
            yield return null;
        }
        while (!task.IsCompleted && EngineTime.RealtimeSinceStartupAsDouble < deadline);

        if (!task.IsCompleted)
        {
            cancel.Cancel();
            result.Error = new TimeoutException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No answer within {0:0.###} s", timeoutSeconds));
        }
        else if (task.IsFaulted)
        {
            result.Error = task.Exception!.InnerException ?? task.Exception;
        }
        else if (task.IsCanceled)
        {
            result.Error = new OperationCanceledException("The request was cancelled");
        }
        else
        {
            result.Value = task.GetAwaiter().GetResult();
        }
    }
}
