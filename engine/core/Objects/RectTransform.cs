using System.Numerics;

namespace GameEngine;

/// <summary>
/// Layout of a UI element inside its parent's rectangle. UI space is y-down: anchor (0, 0) is the parent's
/// top-left corner and (1, 1) its bottom-right one. The corners of the element are the anchor points plus
/// the corner offsets <see cref="OffsetMin"/> (top-left) and <see cref="OffsetMax"/> (bottom-right).
/// The pivot is the point (in fractions of the element's own size) around which it scales.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 OffsetMin { get; set => Change(ref field, value); } = new(-50, -50);

    public Vector2 OffsetMax { get; set => Change(ref field, value); } = new(50, 50);

    /// <summary>Size added to the anchors' span: equals the element's size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => OffsetMax - OffsetMin;
        set
        {
            var pivotPoint = OffsetMin + ((OffsetMax - OffsetMin) * Pivot);
            OffsetMin = pivotPoint - (value * Pivot);
            OffsetMax = OffsetMin + value;
        }
    }

    /// <summary>Position of the pivot relative to the anchors' pivot point.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + ((OffsetMax - OffsetMin) * Pivot);
        set
        {
            var delta = value - AnchoredPosition;
            OffsetMin += delta;
            OffsetMax += delta;
        }
    }

    /// <summary>Places the element at <paramref name="inset"/> from one parent edge with <paramref name="size"/> along that axis.</summary>
    public void SetEdgeInsetAndSize(RectEdge edge, float inset, float size)
    {
        var horizontal = edge is RectEdge.Left or RectEdge.Right;
        var fromEnd = edge is RectEdge.Right or RectEdge.Bottom;
        var anchor = fromEnd ? 1f : 0f;
        var min = fromEnd ? -inset - size : inset;
        var max = min + size;
        if (horizontal)
        {
            AnchorMin = new Vector2(anchor, AnchorMin.Y);
            AnchorMax = new Vector2(anchor, AnchorMax.Y);
            OffsetMin = new Vector2(min, OffsetMin.Y);
            OffsetMax = new Vector2(max, OffsetMax.Y);
        }
        else
        {
            AnchorMin = new Vector2(AnchorMin.X, anchor);
            AnchorMax = new Vector2(AnchorMax.X, anchor);
            OffsetMin = new Vector2(OffsetMin.X, min);
            OffsetMax = new Vector2(OffsetMax.X, max);
        }
    }

    /// <summary>Makes the element cover its whole parent.</summary>
    public void Stretch() => StretchBetween(Vector2.Zero, Vector2.One);

    /// <summary>Makes the element span exactly the part of its parent between two anchor points (no offsets).</summary>
    public void StretchBetween(Vector2 anchorMin, Vector2 anchorMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }

    /// <summary>The element's rectangle (x, y = top-left; in the parent's unscaled space) for a parent rectangle.</summary>
    public RectangleF ComputeRect(RectangleF parent)
    {
        var min = new Vector2(parent.X, parent.Y) + (AnchorMin * parent.Size) + OffsetMin;
        var max = new Vector2(parent.X, parent.Y) + (AnchorMax * parent.Size) + OffsetMax;
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Change(ref Vector2 slot, Vector2 value)
    {
        if (slot != value)
        {
            slot = value;
            LayoutChanged();
        }
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            OffsetMin = rect.OffsetMin;
            OffsetMax = rect.OffsetMax;
        }
    }
}
