using Balancy.Models;

namespace Dravo.MergeEngine;

/// <summary>
/// The outcome of a drop, why it was refused (None: no tooltip), the item standing at the target cell afterwards,
/// and whether the dragged item stays on the board where the drop left it not (refused, waiting for an answer, or
/// kept by the item that used it): its picture then flies back to its cell.
/// </summary>
public readonly record struct DropResult(DropOutcome Outcome, ConsumeInabilityType Reason, MergeItem? Item)
{
    public bool ReturnsDragged { get; init; }

    public static DropResult Refused(ConsumeInabilityType reason) => new(DropOutcome.Refused, reason, null) { ReturnsDragged = true };
}
