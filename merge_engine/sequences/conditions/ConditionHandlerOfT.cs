/*
 * Bridges the untyped handler to one condition class, so that a subclass evaluates only its own
 * type.
 */
using Balancy.Models;

namespace Dravo.MergeEngine.Conditions;

/// <summary>A handler of the configured condition class <typeparamref name="TCondition"/>.</summary>
public abstract class ConditionHandler<TCondition> : ConditionHandler
    where TCondition : ConditionBase
{
    public override Type ConditionType => typeof(TCondition);

    /// <summary>
    /// A condition of another class, or null, counts as not met.
    /// </summary>
    public override bool Evaluate(ConditionBase condition) => condition is TCondition typed && Evaluate(typed);

    protected abstract bool Evaluate(TCondition condition);
}
