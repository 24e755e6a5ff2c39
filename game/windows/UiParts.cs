using System.Numerics;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>Small builders for screens made in code: an object stretched between anchors, a coloured box, a text.</summary>
public static class UiParts
{
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        return node;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var node = Node(parent, name, anchorMin, anchorMax);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    public static Text Label(
        SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, string value, float size, Color color, TextAlignment alignment)
    {
        var text = Node(parent, name, anchorMin, anchorMax).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }
}
