/*
 * Builds a root that holds the canvas, the window and its animation controller, fills it with one
 * colour, and lays a band with the product name across it.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the splash window's template: the start-up picture with the game's title, faded in and out.</summary>
public static class SplashWindowTemplate
{
    public static SplashWindow Create()
    {
        var root = SceneObject.CreateTemplate(nameof(SplashWindow), isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<SplashWindow>();
        var controller = root.AddComponent<AnimatedWindowController>();
        controller.IsBlockEscape = true;
        // Hidden and shown sizes are equal, so hiding does not shrink the picture and uncover the
        // screen's edges.
        controller.HiddenScale = 1f;
        root.AddComponent<Image>().Color = Palette.Leaf;
        var band = Box(root, "Band", new Vector2(0, 0.36f), new Vector2(1, 0.57f), Palette.Ink);
        // Anchors are fractions of the band, not of the screen: the band covers 0.36 to 0.57, so
        // the title ends at 0.36 + 0.6 * 0.21 = 0.486.
        Label(band, "Title", new Vector2(0, 0f), new Vector2(1, 0.6f), AppEnvironment.ProductName, Palette.BootTitle, TextAlignment.Center);
        return window;
    }
}
