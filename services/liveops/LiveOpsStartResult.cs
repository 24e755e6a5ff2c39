namespace Services.LiveOps;

/// <summary>The outcome of starting the LiveOps service.</summary>
public sealed class LiveOpsStartResult
{
    private LiveOpsStartResult(bool success, string? error)
    {
        Success = success;
        Error = error;
    }

    public bool Success { get; }

    /// <summary>Why the start failed; null on success.</summary>
    public string? Error { get; }

    public static LiveOpsStartResult Succeeded() => new(true, null);

    public static LiveOpsStartResult Failed(string error) => new(false, error);
}
