using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>The outcome of a drop, why it was refused (None: no tooltip), and the item standing at the target cell afterwards.</summary>
public readonly record struct DropResult(DropOutcome Outcome, ConsumeInabilityType Reason, MergeItem? Item)
{
    public static DropResult Refused(ConsumeInabilityType reason) => new(DropOutcome.Refused, reason, null);
}
