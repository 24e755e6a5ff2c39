using System.Collections;

namespace Game.Scripts.Startup;

/// <summary>
/// One step of a boot pass: a name for the log and a routine (it may wait across frames). The game can start
/// without an optional step: when it fails, boot goes on. <see cref="ProgressAfter"/>, when set, is the share of the
/// boot the progress bar shows once the step is done; the steps between two such marks share the stretch evenly.
/// </summary>
public sealed record BootStep(string Name, Func<IEnumerator> Run, bool IsOptional = false)
{
    public float? ProgressAfter { get; init; }

    /// <summary>A step done inside one call.</summary>
    public static BootStep Do(string name, Action action, bool optional = false) => new(name, () => Once(action), optional);

    /// <summary>A step that starts work and ends when the work calls back.</summary>
    public static BootStep WhenDone(string name, Action<Action> start, bool optional = false) => new(name, () => UntilCalledBack(start), optional);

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
