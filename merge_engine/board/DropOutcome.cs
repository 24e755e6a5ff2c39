namespace Dravo.MergeEngine;

/// <summary>What a drop of a dragged item came to.</summary>
public enum DropOutcome
{
    /// <summary>Nothing happened; the item flew back to its cell.</summary>
    Refused = 0,
    Moved = 1,
    Merged = 2,
    Consumed = 3,

    /// <summary>A feature waits for the player's confirmation; the drop stays pending until it answers.</summary>
    Pending = 4,
}
