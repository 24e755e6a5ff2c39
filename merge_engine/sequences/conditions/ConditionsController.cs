using Balancy.Models;
using Dravo.MergeEngine.Conditions.Handlers;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Conditions;

/// <summary>
/// Evaluates and observes configured conditions through one handler per condition class. The merge engine's
/// own kinds are registered when the controller is made; the game adds its own (or replaces one) with
/// <see cref="RegisterHandler"/>. A condition without a handler is never met and is reported once per class.
/// </summary>
public sealed class ConditionsController
{
    private readonly Dictionary<Type, ConditionHandler> _handlers = new();
    private readonly HashSet<Type> _reportedMissing = new();

    public ConditionsController()
    {
        RegisterHandler(new TaskActivatedConditionHandler());
        RegisterHandler(new TaskCompletedConditionHandler());
        RegisterHandler(new CutsceneActiveConditionHandler());
        RegisterHandler(new CutsceneCompletedConditionHandler());
        RegisterHandler(new CurrentSceneConditionHandler());
        RegisterHandler(new ContentUnlockedConditionHandler());
        RegisterHandler(new ItemUsedConditionHandler());
        RegisterHandler(new HasItemConditionHandler());
        RegisterHandler(new SpaceInStuporConditionHandler());
        RegisterHandler(new LevelConditionHandler());
    }

    /// <summary>Serves the handler's condition class from now on; observers already running keep their handler.</summary>
    public void RegisterHandler(ConditionHandler handler) => _handlers[handler.ConditionType] = handler;

    public ConditionHandler? GetHandler(Type conditionType) => _handlers.GetValueOrDefault(conditionType);

    public bool IsMet(ConditionBase condition) => FindHandler(condition)?.Evaluate(condition) ?? false;

    /// <summary>True when every condition holds now (an empty list does).</summary>
    public bool AreMet(IReadOnlyList<ConditionBase> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!IsMet(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// An observer of the list, not started yet: callers that keep it somewhere store it before
    /// <see cref="ConditionsObserver.Start"/>, whose callback may already want to stop it.
    /// </summary>
    public ConditionsObserver CreateObserver(IReadOnlyList<ConditionBase> conditions, Action<bool> onChanged) => new(this, conditions, onChanged);

    /// <summary>Starts observing the list; <paramref name="onChanged"/> runs at once when it is already met.</summary>
    public ConditionsObserver Observe(IReadOnlyList<ConditionBase> conditions, Action<bool> onChanged)
    {
        var observer = CreateObserver(conditions, onChanged);
        observer.Start();
        return observer;
    }

    internal ConditionHandler? FindHandler(ConditionBase condition)
    {
        var type = condition.GetType();
        if (_handlers.TryGetValue(type, out var handler))
        {
            return handler;
        }

        if (_reportedMissing.Add(type))
        {
            Log.Error(this, "No handler for condition " + type.Name + "; it is never met");
        }

        return null;
    }
}
