using System.Numerics;
using GameEngine;

namespace Engine.Tests.Ui;

/// <summary>A fresh engine with a chosen screen size and helpers that build canvases and coloured boxes.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(float width = 540, float height = 960)
    {
        Host = new HeadlessHost();
        Camera.ScreenSize = new Vector2(width, height);
    }

    /// <summary>A sprite to draw with where any will do.</summary>
    public static Sprite Square { get; } = new("square", null, 100, 100);

    public HeadlessHost Host { get; }

    /// <summary>Runs a frame and returns what it drew.</summary>
    public DrawList Draw()
    {
        Host.Step();
        return Host.LastDrawList;
    }

    public static Canvas NewCanvas(string name, SceneObject? parent = null, string layer = "Default", int order = 0, bool overrideSorting = false)
    {
        var node = new SceneObject(name, parent, isUi: true);
        if (parent is not null)
        {
            node.Rect!.Stretch();
        }

        var canvas = node.AddComponent<Canvas>();
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        canvas.OverrideSorting = overrideSorting;
        return canvas;
    }

    /// <summary>An image named by its red channel, so draw commands can be told apart.</summary>
    public static Image Box(SceneObject parent, int id, Action<RectTransform>? place = null)
    {
        var node = new SceneObject("box" + id, parent, isUi: true);
        if (place is null)
        {
            node.Rect!.Stretch();
        }
        else
        {
            place(node.Rect!);
        }

        var image = node.AddComponent<Image>();
        image.Color = new Color(id / 100f, 0, 0);
        return image;
    }

    public static int IdOf(DrawCommand command) => (int)MathF.Round(command.Color.R * 100f);

    public static void Centered(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    public static T Pick<T>(Random random, IReadOnlyList<T> from) => from[random.Next(from.Count)];

    public void Dispose() => Host.Dispose();
}
