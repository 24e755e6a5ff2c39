namespace Services.LiveOps;

/// <summary>Lets tests make the next start fail or wait, as the real service can.</summary>
public sealed class LiveOpsFaults
{
    private Action? _heldStart;

    /// <summary>When set, the next start fails with this message.</summary>
    public string? FailNextStartWith { get; set; }

    /// <summary>When true, starts do not complete until <see cref="ReleaseHeldStart"/> is called.</summary>
    public bool HoldStart { get; set; }

    public bool HasHeldStart => _heldStart != null;

    /// <summary>Completes a start that <see cref="HoldStart"/> kept waiting.</summary>
    public void ReleaseHeldStart()
    {
        var start = _heldStart;
        _heldStart = null;
        HoldStart = false;
        start?.Invoke();
    }

    internal void Hold(Action completion)
    {
        _heldStart = completion;
    }
}
