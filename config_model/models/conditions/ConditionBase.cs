namespace Balancy.Models;

/// <summary>Base of the configured conditions. The "Type" member of a condition's JSON names its class.</summary>
public abstract class ConditionBase : ModelElement
{
}
