/*
 * Gives task windows of different types one shared look. Create builds the panel and returns the
 * window, while the parts that depend on the task come back through out parameters for the caller
 * to keep and fill. The fixed headings are localized here.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>The common parts of the park tasks' windows: a panel with the task's name, its needs and its rewards.</summary>
public static class TaskWindowLayout
{
    public static readonly Color Dark = Palette.Ink;

    /// <summary>
    /// The content ends at 0.72 of the panel's height; Hint takes 0.74 to 0.83, and what lies below
    /// is left to the caller.
    /// </summary>
    public static TWindow Create<TWindow>(out SceneObject panel, out Text title, out SceneObject needs, out SceneObject rewards)
        where TWindow : BaseWindow, new()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<TWindow>(new Vector2(480, 640), out panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.17f), Palette.Leaf);
        title = Label(header, "Title", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 30, Palette.Cream, TextAlignment.Center);
        Label(panel, "Needs Title", new Vector2(0.06f, 0.19f), new Vector2(0.94f, 0.25f), texts.Localize("UI/Needs"), 26, Dark, TextAlignment.Left);
        // The node is 0.3 of the panel high. TaskNeedsList makes each row a third of its list,
        // here 0.1 of the panel, or 64 of 640.
        needs = Node(panel, "Needs", new Vector2(0.06f, 0.25f), new Vector2(0.94f, 0.55f));
        Label(panel, "Rewards Title", new Vector2(0.06f, 0.57f), new Vector2(0.94f, 0.63f), texts.Localize("UI/Rewards"), 26, Dark, TextAlignment.Left);
        rewards = Node(panel, "Rewards", new Vector2(0.05f, 0.63f), new Vector2(0.95f, 0.72f));
        return window;
    }

    /// <summary>The hint over the buttons.</summary>
    public static Text Hint(SceneObject panel, string key) =>
        Label(panel, "Hint", new Vector2(0.06f, 0.74f), new Vector2(0.94f, 0.83f), LiveOpsService.Current.Localize(key), 24, Palette.HintInk, TextAlignment.Center);
}
