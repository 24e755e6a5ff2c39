using System.Numerics;
using GameEngine;

namespace Services.Ads;

/// <summary>Builds the stand-in network's screens: a top-most canvas and boxes, labels and buttons placed by anchors.</summary>
internal static class HouseAdUi
{
    public static readonly Color Backdrop = Color.FromHex("#14202B");
    public static readonly Color Marker = Color.FromHex("#FFC83D");
    public static readonly Color Ink = Color.FromHex("#14202B");

    /// <summary>A screen over everything: the last sorting layer at the given order, kept across scene loads.</summary>
    public static SceneObject Screen(string name, int sortingOrder)
    {
        var root = new SceneObject(name, isUi: true);
        root.KeepAcrossSceneLoads();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = SortingLayers.Names[^1];
        canvas.SortingOrder = sortingOrder;

        // The backdrop takes every touch, so nothing under the screen can be used while it is up.
        Box(root, "Backdrop", Vector2.Zero, Vector2.One, Backdrop);
        return root;
    }

    public static Image Box(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, string value, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    public static Button Button(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, string label, float size, Color labelColor, Action onClick)
    {
        var box = Box(parent, name, anchorMin, anchorMax, color);
        Label(box.SceneObject, "Label", Vector2.Zero, Vector2.One, label, size, labelColor);
        var button = box.SceneObject.AddComponent<Button>();
        button.Clicked += onClick;
        return button;
    }

    public static void SetLabel(Button button, string label) => button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value = label;
}
