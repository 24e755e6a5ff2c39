namespace Dravo.MergeEngine;

/// <summary>The runtime controller of one board: its items by cell, merging and spawning.</summary>
public class MergeSpaceController
{
}
