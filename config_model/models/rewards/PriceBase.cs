namespace Balancy.Models;

/// <summary>Base of the configured prices. The "Type" member of a price's JSON names its class.</summary>
public abstract class PriceBase : ModelElement
{
}
