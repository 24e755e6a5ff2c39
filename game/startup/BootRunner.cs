using System.Collections;
using System.Globalization;
using Dravo.Tools.Log;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// Runs the boot sequence on an object kept across scene loads (so loading "Main" does not end it), logging each
/// step as "{0} in {1}" with the real seconds since the previous step. A step that throws is logged and boot stops there.
/// </summary>
public sealed class BootRunner : Component
{
    private IReadOnlyList<BootStep> _steps = Array.Empty<BootStep>();

    public bool IsDone { get; private set; }

    /// <summary>Share of the steps finished, 0 to 1.</summary>
    public float Progress { get; private set; }

    public static BootRunner Create(IReadOnlyList<BootStep> steps)
    {
        var host = new SceneObject("Boot");
        host.KeepAcrossSceneLoads();
        var runner = host.AddComponent<BootRunner>();
        runner._steps = steps;
        return runner;
    }

    protected override void OnStarted() => StartRoutine(RunSteps());

    private IEnumerator RunSteps()
    {
        var previous = EngineTime.RealtimeSinceStartupAsDouble;
        var finished = 0;
        foreach (var step in _steps)
        {
            yield return step.Run();
            var now = EngineTime.RealtimeSinceStartupAsDouble;
            Log.Info(nameof(BootRunner), string.Format(CultureInfo.InvariantCulture, "{0} in {1}", step.Name, Math.Round(now - previous, 3)));
            previous = now;
            Progress = (float)++finished / _steps.Count;
        }

        IsDone = true;
        BootStatus.Text = "Ready";
    }
}
