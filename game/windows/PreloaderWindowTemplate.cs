using System.Numerics;
using Dravo.Windows;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>Builds the preloader window's template: a full-screen picture with the title, the progress bar and the status line.</summary>
public static class PreloaderWindowTemplate
{
    public static PreloaderWindow Create()
    {
        var root = SceneObject.CreateTemplate(nameof(PreloaderWindow), isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<PreloaderWindow>();
        var controller = root.AddComponent<AnimatedWindowController>();
        controller.IsBlockEscape = true;
        // The first screen of the game: shown at once, faded out when the park is ready.
        controller.OpenDuration = 0f;
        controller.HiddenScale = 1f;
        root.AddComponent<Image>().Color = Color.FromHex("#2E6B4F");

        // Title and status sit exactly over the start-up screen's, so fading the window out reveals the same picture.
        var band = Box(root, "Band", new Vector2(0, 0.36f), new Vector2(1, 0.57f), Color.FromHex("#1F4A37"));
        window.TitleText = Label(band, "Title", new Vector2(0, 0f), new Vector2(1, 0.6f), 64, Color.FromHex("#FFE9A8"));
        window.StatusText = Label(band, "Status", new Vector2(0, 0.6f), new Vector2(1, 0.92f), 30, Color.White);
        var bar = Box(root, "Progress Bar", new Vector2(0.15f, 0.6f), new Vector2(0.85f, 0.62f), Color.FromHex("#123024"));
        window.ProgressFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Color.FromHex("#F2C94C")).GetComponent<Image>();
        return window;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var node = Node(parent, name, anchorMin, anchorMax);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    private static Text Label(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float size, Color color)
    {
        var text = Node(parent, name, anchorMin, anchorMax).AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.Center;
        return text;
    }

    private static SceneObject Node(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        return node;
    }
}
