namespace GameEngine;

/// <summary>
/// The one place where state that outlives an engine run (the singletons and shared registries of the assemblies
/// above the engine) starts over: each assembly registers one reset, and every host runs them all when it starts,
/// so a new host finds that state as a fresh process would. A static field that must survive is marked
/// <see cref="ProcessWideAttribute"/>.
/// </summary>
public static class ProcessState
{
    [ProcessWide("the resets themselves, registered once per assembly")]
    private static readonly List<Action> Resets = new();

    /// <summary>Adds an assembly's reset (once; a second registration of the same one is ignored).</summary>
    public static void RegisterReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    /// <summary>Runs every registered reset, in the order they were registered.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
