namespace Dravo.MergeEngine;

/// <summary>Why an item left the board, so that its picture can leave the right way.</summary>
public enum ItemRemovalKind
{
    Removed = 0,
    Replaced = 1,
    ToInventory = 2,
    Consumed = 3,
    Collected = 4,
    UsedUp = 5,
    BubbleExpired = 6,
    TakenByTask = 7,
}
