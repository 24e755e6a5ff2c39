using System.Collections;
using GameEngine;

namespace Dravo.Tools.Internet;

/// <summary>
/// Waits for a web request, giving up after a time-out measured on the engine's real-time clock, so that a
/// request that never answers ends on time in frame steps too (the request's own time-out is the backstop).
/// </summary>
internal static class RequestWait
{
    public static IEnumerator Until(WebRequest request, float timeoutSeconds)
    {
        var deadline = EngineTime.RealtimeSinceStartupAsDouble + timeoutSeconds;
        while (!request.IsDone && EngineTime.RealtimeSinceStartupAsDouble < deadline)
        {
            yield return null;
        }
    }

    public static bool Failed(WebRequest request, out string error)
    {
        if (!request.IsDone)
        {
            error = "Request timeout";
            return true;
        }

        error = request.Error ?? string.Empty;
        return request.Result != WebRequestResult.Success || error.Length > 0;
    }
}
