using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>The common start of a window template: a canvas over a dimmed screen, the window, its animation and a centred panel.</summary>
public static class PanelWindowTemplate
{
    public static readonly Color PanelColor = Palette.Paper;

    /// <summary>Makes the template of <typeparamref name="TWindow"/> with a panel of <paramref name="size"/> units in its middle.</summary>
    public static TWindow Create<TWindow>(Vector2 size, out SceneObject panel)
        where TWindow : BaseWindow, new()
    {
        var root = SceneObject.CreateTemplate(typeof(TWindow).Name, isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<TWindow>();
        root.AddComponent<AnimatedWindowController>();

        // The dimmed screen takes every touch that misses the panel.
        root.AddComponent<Image>().Color = Color.Black.WithAlpha(0.55f);

        // In a window narrower than the portrait shape the panel shrinks with the rest of the screen.
        panel = new SceneObject("Panel", Hud.ScreenFit.Create(root), isUi: true);
        panel.Rect!.OffsetMin = -size / 2;
        panel.Rect.OffsetMax = size / 2;
        panel.AddComponent<Image>().Color = PanelColor;
        return window;
    }
}
