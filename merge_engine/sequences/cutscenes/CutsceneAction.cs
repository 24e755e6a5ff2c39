using Balancy.Models;

namespace Dravo.MergeEngine.Cutscenes;

/// <summary>
/// The running form of one configured cutscene action. The runner calls <see cref="OnStart"/> once; the action
/// calls <see cref="Complete"/> when it is done (at once or later), and the runner goes on with the next action.
/// <see cref="OnStop"/> runs instead when the cutscene ends before the action is done (skipped or blocked), to
/// release what the action holds.
/// </summary>
public abstract class CutsceneAction
{
    private CutsceneRunner? _runner;

    /// <summary>The configured action.</summary>
    public CutsceneActionBase Model { get; private set; } = null!;

    public Cutscene Cutscene => _runner?.Cutscene ?? throw new InvalidOperationException("The action has not been started.");

    /// <summary>The action's position in its cutscene.</summary>
    public int Index { get; private set; } = -1;

    public bool IsRunning { get; private set; }

    public bool IsCompleted { get; private set; }

    internal void Bind(CutsceneRunner runner, CutsceneActionBase model, int index)
    {
        _runner = runner;
        Model = model;
        Index = index;
    }

    internal void Start()
    {
        IsRunning = true;
        OnStart();
    }

    internal void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        OnStop();
    }

    protected abstract void OnStart();

    protected virtual void OnStop()
    {
    }

    /// <summary>Ends the action; later calls do nothing.</summary>
    protected void Complete()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        IsCompleted = true;
        _runner?.OnActionCompleted(this);
    }
}
