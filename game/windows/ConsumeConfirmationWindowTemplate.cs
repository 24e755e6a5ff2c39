/*
 * Builds the confirmation panel from parts that are finished here and parts the window completes
 * later. The source and target images get no sprite here, since the window's Setup sets them for
 * each question, while the arrow between them gets its icon at once. The Yes and No buttons do
 * nothing until the window's OnCreated attaches their handlers.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the consume-confirmation window's template: the two items, the question and the Yes and No buttons.</summary>
public static class ConsumeConfirmationWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static ConsumeConfirmationWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<ConsumeConfirmationWindow>(new Vector2(440, 340), out var panel);
        Label(panel, "Question", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.26f), texts.Localize("UI/ConsumeQuestion"), 28, Dark, TextAlignment.Center);
        window.SourcePicture = Picture(panel, "Source", new Vector2(0.1f, 0.3f), new Vector2(0.4f, 0.68f));
        Picture(panel, "Arrow", new Vector2(0.42f, 0.4f), new Vector2(0.58f, 0.58f)).Sprite = ItemSpriteAtlas.Instance.GetIcon("fast_forward");
        window.TargetPicture = Picture(panel, "Target", new Vector2(0.6f, 0.3f), new Vector2(0.9f, 0.68f));
        window.ConfirmButton = Answer(panel, "Yes", new Vector2(0.06f, 0.74f), new Vector2(0.47f, 0.94f), texts.Localize("UI/Yes"), Palette.Go);
        window.CancelButton = Answer(panel, "No", new Vector2(0.53f, 0.74f), new Vector2(0.94f, 0.94f), texts.Localize("UI/No"), Palette.Muted);
        return window;
    }

    /// <summary>
    /// Hides the Picture method that the static import of UiParts brings in: a simple name finds
    /// this class's own method first, so a call to the other one needs the UiParts prefix here.
    /// </summary>
    private static Image Picture(SceneObject panel, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var image = Node(panel, name, anchorMin, anchorMax).AddComponent<Image>();
        // The picture is only for show, so it is kept out of pointer hits.
        image.RaycastTarget = false;
        return image;
    }

    private static Button Answer(SceneObject panel, string name, Vector2 anchorMin, Vector2 anchorMax, string caption, Color color)
    {
        var box = Box(panel, name, anchorMin, anchorMax, color);
        Label(box, "Label", Vector2.Zero, Vector2.One, caption, 30, Color.White, TextAlignment.Center);
        return box.AddComponent<Button>();
    }
}
