/*
 * Stands in for real cutscene actions so that a test decides when each one ends. Register makes
 * the factory for a model type return ManualAction; OnStart and OnStop then record what runs and
 * what was stopped, in lists held per run through RunSlots.
 */
using Balancy.Models;
using Dravo.MergeEngine.Cutscenes;
using GameEngine;

namespace MergeEngine.Tests.Progress.Support;

/// <summary>A cutscene action that runs until the test ends it; the running ones of the run are listed in <see cref="Running"/>.</summary>
internal sealed class ManualAction : CutsceneAction
{
    public static List<ManualAction> Running => Lists().Running;

    public static List<string> Stopped => Lists().Stopped;

    public static void Register<TModel>()
        where TModel : CutsceneActionBase
    {
        Running.Clear();
        Stopped.Clear();
        Dravo.MergeEngine.MergeEngineServices.CutsceneActions.Register<TModel>(_ => new ManualAction());
    }

    public static void CompleteCurrent()
    {
        // The latest started action is taken, and removed before Complete, because completing it
        // may start another that adds itself to Running.
        var action = Running[^1];
        Running.Remove(action);
        action.Complete();
    }

    protected override void OnStart() => Running.Add(this);

    protected override void OnStop()
    {
        Running.Remove(this);
        Stopped.Add(Model.GetType().Name + " " + Index);
    }

    private static RunLists Lists() => RunSlots.Of(typeof(ManualAction), "Running").GetOrAdd<RunLists>();

    private sealed class RunLists
    {
        public List<ManualAction> Running { get; } = new();

        public List<string> Stopped { get; } = new();
    }
}
