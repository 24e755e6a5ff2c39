using System.Collections;
using System.Globalization;
using Dravo.Profile;
using Dravo.Tools.Log;
using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>
/// Runs a boot pass (the preloader's, kept across scene loads so that loading "Main" does not end it, or the
/// initializer's), logging each step as "{0} in {1}" with the real seconds since the previous step (the real-time
/// clock, not the frame clock, which stands still until the first frame). A step that throws is logged with its stack
/// trace; boot goes on after an optional step, otherwise the boot screen says that the game could not start, no save
/// is made for the rest of the run (the profile may be what it could not read), and the game ends with a failure.
/// </summary>
public sealed class BootRunner : Component
{
    /// <summary>How long the boot screen shows why the game could not start before it ends.</summary>
    public const float FailureShowSeconds = 5f;

    private IReadOnlyList<BootStep> _steps = Array.Empty<BootStep>();

    public bool IsDone { get; private set; }

    /// <summary>The required step that failed, if one did.</summary>
    public string? FailedStep { get; private set; }

    /// <summary>Share of the steps finished, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>A runner on an object of its own, kept across scene loads.</summary>
    public static BootRunner Create(IReadOnlyList<BootStep> steps)
    {
        var host = new SceneObject("Boot");
        host.KeepAcrossSceneLoads();
        return Create(host, steps);
    }

    /// <summary>A runner on <paramref name="host"/>: it ends with the host's scene.</summary>
    public static BootRunner Create(SceneObject host, IReadOnlyList<BootStep> steps)
    {
        ArgumentNullException.ThrowIfNull(host);
        var runner = host.AddComponent<BootRunner>();
        runner._steps = steps;
        return runner;
    }

    /// <summary>The bar's share after <paramref name="finished"/> steps: even stretches between the steps' marks, 1 at the end.</summary>
    public static float ProgressAfter(IReadOnlyList<BootStep> steps, int finished)
    {
        var start = 0;
        var from = 0f;
        for (var i = 0; i < steps.Count; i++)
        {
            var mark = i == steps.Count - 1 ? 1f : steps[i].ProgressAfter;
            if (mark is not { } to)
            {
                continue;
            }

            if (finished <= i + 1)
            {
                return from + ((to - from) * (finished - start) / (i + 1 - start));
            }

            start = i + 1;
            from = to;
        }

        return 1f;
    }

    protected override void OnStarted() => StartRoutine(RunSteps());

    private IEnumerator RunSteps()
    {
        var previous = EngineTime.RealtimeNow;
        var finished = 0;
        foreach (var step in _steps)
        {
            Exception? failure = null;
            IEnumerator? routine = null;
            try
            {
                routine = step.Run();
            }
            catch (Exception exception)
            {
                failure = exception;
            }

            // Driven here rather than handed over, so that a throw inside the step is caught as the step's.
            while (routine != null && failure == null)
            {
                try
                {
                    if (!routine.MoveNext())
                    {
                        break;
                    }
                }
                catch (Exception exception)
                {
                    failure = exception;
                    break;
                }

                yield return routine.Current;
            }

            var now = EngineTime.RealtimeNow;
            var seconds = now - previous;
            previous = now;
            if (failure != null)
            {
                Log.Error(nameof(BootRunner), string.Format(CultureInfo.InvariantCulture, "Boot step {0} failed: {1}", step.Name, failure));
                if (!step.IsOptional)
                {
                    yield return Fail(step);
                    yield break;
                }
            }
            else
            {
                Log.Info(nameof(BootRunner), string.Format(CultureInfo.InvariantCulture, "{0} in {1}", step.Name, Math.Round(seconds, 3)));
            }

            Progress = ProgressAfter(_steps, ++finished);
        }

        IsDone = true;
    }

    private IEnumerator Fail(BootStep step)
    {
        FailedStep = step.Name;
        ProfileController.Instance.RefuseSaves("start-up failed at step " + step.Name);
        BootStatus.Text = "The game could not start (" + step.Name + "). Details are in engine.log.";
        yield return new WaitSeconds(FailureShowSeconds, realtime: true);
        AppEnvironment.Fail("The game could not start: boot step " + step.Name + " failed (see engine.log)");
    }
}
