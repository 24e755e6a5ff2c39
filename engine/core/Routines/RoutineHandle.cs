using System.Collections;

namespace GameEngine;

/// <summary>A running resumable routine. Keep it to stop the routine; yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>The routine object the handle was started with.</summary>
    public IEnumerator Body { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True when the routine was never started: its component was not enabled on an active object.</summary>
    public bool WasRefused { get; internal set; }

    bool IWaitable.IsDone => !IsRunning;

    internal object? Waiting { get; set; }

    internal double WaitStart { get; set; }

    internal int ResumeNotBeforeFrame { get; set; }

    internal Stack<IEnumerator> Stack => _stack;

    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Waiting = null;
    }
}
