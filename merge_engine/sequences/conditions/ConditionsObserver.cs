using Balancy.Models;

namespace Dravo.MergeEngine.Conditions;

/// <summary>
/// Observes a list of conditions until stopped; the list is met when every condition is (an empty list always is).
/// Its callback runs each time the list's state changes, starting from "not met": a list met at once is reported
/// at once. Nothing is reported after <see cref="Stop"/>.
/// </summary>
public sealed class ConditionsObserver
{
    private readonly ConditionWatch[] _watches;
    private readonly Action<bool> _onChanged;

    internal ConditionsObserver(ConditionsController controller, IReadOnlyList<ConditionBase> conditions, Action<bool> onChanged)
    {
        _onChanged = onChanged;
        _watches = new ConditionWatch[conditions.Count];
        for (var i = 0; i < conditions.Count; i++)
        {
            _watches[i] = new ConditionWatch(this, conditions[i], controller.FindHandler(conditions[i]));
        }
    }

    public bool IsMet { get; private set; }

    public bool IsObserving { get; private set; }

    public void Stop()
    {
        if (!IsObserving)
        {
            return;
        }

        IsObserving = false;
        foreach (var watch in _watches)
        {
            watch.Handler?.RemoveWatch(watch);
        }
    }

    /// <summary>Starts observing; does nothing while observing. A stopped observer may be started again.</summary>
    public void Start()
    {
        if (IsObserving)
        {
            return;
        }

        IsObserving = true;
        IsMet = false;
        foreach (var watch in _watches)
        {
            watch.Handler?.AddWatch(watch);
        }

        foreach (var watch in _watches)
        {
            watch.Init(watch.Handler?.Evaluate(watch.Condition) ?? false);
        }

        OnWatchChanged();
    }

    internal void OnWatchChanged()
    {
        if (!IsObserving)
        {
            return;
        }

        var isMet = true;
        foreach (var watch in _watches)
        {
            isMet &= watch.IsMet;
        }

        if (isMet == IsMet)
        {
            return;
        }

        IsMet = isMet;
        _onChanged(isMet);
    }
}
