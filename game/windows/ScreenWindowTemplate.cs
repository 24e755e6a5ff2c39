using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using Game.Scripts.Hud;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// The common start of a window that fills the screen under the HUD's top bar (which stays in sight, so its
/// counters show what a purchase took): a canvas that takes every touch, the window, its animation, and a column
/// of the portrait width down the middle with a header band holding the title and the close button.
/// </summary>
public static class ScreenWindowTemplate
{
    public const float Width = ScreenFit.MinWidth;
    public const float HeaderHeight = 64;

    public static readonly Color HeaderColor = Palette.Leaf;
    public static readonly Color TitleColor = Palette.Cream;

    public static TWindow Create<TWindow>(string title, out SceneObject panel, out Text titleText, out Button close)
        where TWindow : BaseWindow, new()
    {
        var root = SceneObject.CreateTemplate(typeof(TWindow).Name, isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<TWindow>();
        root.AddComponent<AnimatedWindowController>();

        // Clear, but it takes the touches that would reach the HUD or the board.
        root.AddComponent<Image>().Color = Color.Black.WithAlpha(0f);

        var fit = ScreenFit.Create(root);
        panel = new SceneObject("Panel", fit, isUi: true);
        panel.Rect!.AnchorMin = new Vector2(0.5f, 0);
        panel.Rect.AnchorMax = new Vector2(0.5f, 1);
        panel.Rect.OffsetMin = new Vector2(-Width / 2, SceneHud.TopBarHeight);
        panel.Rect.OffsetMax = new Vector2(Width / 2, 0);
        panel.AddComponent<Image>().Color = PanelWindowTemplate.PanelColor;

        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0), HeaderColor);
        header.Rect!.OffsetMax = new Vector2(0, HeaderHeight);
        titleText = Label(header, "Title", new Vector2(0.04f, 0), new Vector2(0.7f, 1), title, 34, TitleColor, TextAlignment.Left);
        close = TextButton(header, "Close", new Vector2(0.72f, 0.16f), new Vector2(0.97f, 0.84f), Palette.Ink, LiveOpsTexts("UI/Close"), 24);
        return window;
    }

    /// <summary>A node spanning the panel's width between two heights from its top, in units.</summary>
    public static SceneObject Band(SceneObject panel, string name, float top, float bottom, float inset = 12)
    {
        var node = Node(panel, name, Vector2.Zero, new Vector2(1, 0));
        node.Rect!.OffsetMin = new Vector2(inset, top);
        node.Rect.OffsetMax = new Vector2(-inset, bottom);
        return node;
    }

    /// <summary>A node from a height below the panel's top down to a margin above its bottom.</summary>
    public static SceneObject Rest(SceneObject panel, string name, float top, float inset = 12)
    {
        var node = Node(panel, name, Vector2.Zero, Vector2.One);
        node.Rect!.OffsetMin = new Vector2(inset, top);
        node.Rect.OffsetMax = new Vector2(-inset, -inset);
        return node;
    }

    private static string LiveOpsTexts(string key) => Services.LiveOps.LiveOpsService.Current.Localize(key);
}
