using System.Collections;

namespace Game.Scripts.Startup;

/// <summary>
/// One step of the boot sequence: a name for the log and a routine (it may wait across frames). The game can start
/// without an optional step: when it fails, boot goes on.
/// </summary>
public sealed record BootStep(string Name, Func<IEnumerator> Run, bool IsOptional = false)
{
    /// <summary>A step done inside one call.</summary>
    public static BootStep Do(string name, Action action, bool optional = false) => new(name, () => Once(action), optional);

    /// <summary>A step that starts work and ends when the work calls back.</summary>
    public static BootStep WhenDone(string name, Action<Action> start) => new(name, () => UntilCalledBack(start));

    private static IEnumerator UntilCalledBack(Action<Action> start)
    {
        var done = false;
        start(() => done = true);
        while (!done)
        {
            yield return null;
        }
    }

    private static IEnumerator Once(Action action)
    {
        action();
        yield break;
    }
}
