using System.Numerics;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>Builders of the board's UI nodes: a node spanning part of its parent, with an image or a text.</summary>
internal static class ViewNodes
{
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        return node;
    }

    /// <summary>An image that lets the pointer through (the board's own surface takes it).</summary>
    public static Image Image(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, Sprite? sprite = null)
    {
        var image = Node(parent, name, anchorMin, anchorMax).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float size, Color color)
    {
        var text = Node(parent, name, anchorMin, anchorMax).AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        return text;
    }

    /// <summary>A node of a fixed size whose anchored position is measured from its parent's top-left corner.</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 size)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = -size / 2;
        rect.OffsetMax = size / 2;
        return node;
    }
}
