namespace GameEngine;

/// <summary>Asynchronous work that finishes on the main thread: progress, a done flag and a completion notification.</summary>
public class AsyncOperation : IWaitable
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress { get; private set; }

    /// <summary>Called on the main thread when the operation finishes; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    protected internal void SetProgress(float progress) => Progress = Math.Clamp(progress, 0f, 1f);

    protected internal void Complete()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOperation>)handler)(this);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, null);
            }
        }
    }
}
