using System.Numerics;

namespace Dravo.MergeEngine.View;

/// <summary>The place of the board's screen where a dragged item is dropped into the inventory.</summary>
public interface IInventoryDropArea
{
    /// <summary>The centre, in root canvas units, where items dropped into the inventory fly to.</summary>
    Vector2 CanvasCenter { get; }

    bool Contains(Vector2 canvasPosition);

    /// <summary>Shows or hides that a dragged item is over the area.</summary>
    void ShowHover(bool isOver);

    /// <summary>An item went into the inventory.</summary>
    void PlayDropped();
}
