using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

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
        root.AddComponent<Image>().Color = Palette.Leaf;

        // Title and status sit exactly over the start-up screen's, so fading the window out reveals the same picture.
        var band = Box(root, "Band", new Vector2(0, 0.36f), new Vector2(1, 0.57f), Palette.Ink);
        window.TitleText = Label(band, "Title", new Vector2(0, 0f), new Vector2(1, 0.6f), string.Empty, Palette.BootTitle, TextAlignment.Center);
        window.StatusText = Label(band, "Status", new Vector2(0, 0.6f), new Vector2(1, 0.92f), string.Empty, 30, Color.White, TextAlignment.Center);
        var bar = Box(root, "Progress Bar", new Vector2(0.15f, 0.6f), new Vector2(0.85f, 0.62f), Palette.ProgressBack);
        window.ProgressFill = Box(bar, "Fill", Vector2.Zero, new Vector2(0, 1), Palette.Honey).GetComponent<Image>();
        return window;
    }
}
