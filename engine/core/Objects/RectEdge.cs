namespace GameEngine;

/// <summary>An edge of a parent rectangle, for placing a child at an inset from it.</summary>
public enum RectEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
