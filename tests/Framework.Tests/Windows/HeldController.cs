using Dravo.Windows;

namespace Framework.Tests.Windows;

/// <summary>Keeps every completion so the test decides when (and whether) each presentation ends.</summary>
public sealed class HeldController : WindowController
{
    public List<string> Hooks { get; } = new();

    public List<Action> OpenCompletions { get; } = new();

    public List<Action> CloseCompletions { get; } = new();

    /// <summary>Re-open completions; the setup callback runs when the hook is called.</summary>
    public List<Action> ReOpenCompletions { get; } = new();

    protected override void AnimateOpen(Action completeCallback)
    {
        Hooks.Add("open");
        OpenCompletions.Add(completeCallback);
    }

    protected override void AnimateReOpen(Action completeCallback, Action changeSetupCallback)
    {
        Hooks.Add("reopen");
        changeSetupCallback();
        ReOpenCompletions.Add(completeCallback);
    }

    protected override void AnimateClose(Action completeCallback)
    {
        Hooks.Add("close");
        CloseCompletions.Add(completeCallback);
    }
}
