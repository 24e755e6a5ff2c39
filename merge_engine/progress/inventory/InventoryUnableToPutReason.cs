namespace Dravo.MergeEngine.Profile.Inventory;

/// <summary>Why an item may not go to the inventory.</summary>
public enum InventoryUnableToPutReason
{
    None = 0,
    InventoryFull = 1,
    Restricted = 2,
    UnmovableModifier = 3,
}
