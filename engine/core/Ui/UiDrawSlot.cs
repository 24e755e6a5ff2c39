namespace GameEngine;

/// <summary>An element's place in the last layout (its entry, valid for that pass) and in the draw list (its command, or -1).</summary>
internal struct UiDrawSlot
{
    public int Entry;
    public int Pass;
    public int Command;
    public bool RedrawQueued;
}
