/*
 * Holds the last known state of one condition and passes each change from its handler to the
 * observer, which then rechecks its whole list.
 */
using Balancy.Models;

namespace Dravo.MergeEngine.Conditions;

/// <summary>One condition of one observer, while it is observed.</summary>
internal sealed class ConditionWatch
{
    private readonly ConditionsObserver _observer;

    public ConditionWatch(ConditionsObserver observer, ConditionBase condition, ConditionHandler? handler)
    {
        _observer = observer;
        Condition = condition;
        Handler = handler;
    }

    public ConditionBase Condition { get; }

    public ConditionHandler? Handler { get; }

    public bool IsMet { get; private set; }

    public bool IsActive => _observer.IsObserving;

    /// <summary>
    /// Sets the state without notifying: the observer's Start fills every watch first, then checks
    /// the list once.
    /// </summary>
    public void Init(bool isMet) => IsMet = isMet;

    public void SetMet(bool isMet)
    {
        if (IsMet == isMet)
        {
            return;
        }

        // Stored before the call, because the observer reads IsMet back from its watches.
        IsMet = isMet;
        _observer.OnWatchChanged();
    }
}
