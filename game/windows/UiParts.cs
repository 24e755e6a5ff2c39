using System.Numerics;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>Small builders for screens made in code: an object stretched between anchors or centred on a point, a coloured box, a picture, a text.</summary>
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

    /// <summary>An object of a fixed size centred on a point of its parent (anchor fractions).</summary>
    public static SceneObject Centered(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.OffsetMin = -size / 2;
        rect.OffsetMax = size / 2;
        return node;
    }

    /// <summary>A picture of a fixed size centred on a point; it takes no touches.</summary>
    public static Image Picture(SceneObject parent, string name, Vector2 anchor, Vector2 size, Sprite? sprite)
    {
        var image = Centered(parent, name, anchor, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A shipped picture, "Sprites/" + name; a missing one is logged and the element draws its plain colour.</summary>
    public static Sprite? LoadSprite(string name)
    {
        var sprite = PackagedResources.LoadSprite("Sprites/" + name);
        if (sprite is null)
        {
            Dravo.Tools.Log.Log.Error(typeof(UiParts), "There is no picture \"Sprites/" + name + "\"");
        }

        return sprite;
    }
}
