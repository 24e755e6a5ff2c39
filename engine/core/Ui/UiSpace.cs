using System.Numerics;

namespace GameEngine;

/// <summary>Maps an element's layout space (reference units) to screen pixels: a per-axis scale and an offset.</summary>
internal readonly record struct UiSpace(Vector2 Offset, Vector2 Scale)
{
    public Vector2 ToScreen(Vector2 point) => Offset + (Scale * point);

    /// <summary>The rectangle on screen, with a positive size even under a mirroring scale.</summary>
    public RectangleF ToScreen(RectangleF rect)
    {
        var a = ToScreen(new Vector2(rect.X, rect.Y));
        var b = ToScreen(new Vector2(rect.Right, rect.Bottom));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The space of a child laid out at <paramref name="rect"/> and scaled by <paramref name="scale"/> around <paramref name="pivot"/>.</summary>
    public UiSpace ScaledAround(Vector2 pivot, Vector2 scale) => new(Offset + (Scale * (pivot - (pivot * scale))), Scale * scale);
}
