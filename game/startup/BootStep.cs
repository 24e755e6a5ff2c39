using System.Collections;

namespace Game.Startup
{
    /// <summary>One step of the boot sequence: a name for the log and a routine (it may wait across frames).</summary>
    public sealed record BootStep(string Name, Func<IEnumerator> Run)
    {
        /// <summary>A step done inside one call.</summary>
        public static BootStep Do(string name, Action action) => new(name, () => Once(action));

        private static IEnumerator Once(Action action)
        {
            action();
            yield break;
        }
    }
}
