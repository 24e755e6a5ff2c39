using System.Numerics;
using Dravo.Events;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Hud;

/// <summary>Builders of the HUD's pieces: a button with an icon and a caption, a square icon.</summary>
public static class HudParts
{
    public static readonly Color Panel = Palette.HudPanel.WithAlpha(0.85f);
    public static readonly Color ButtonColor = Palette.Leaf;
    public static readonly Color Caption = Palette.Paper;

    /// <summary>A square icon of <paramref name="size"/> units centred on a point of its parent (in fractions); it lets the pointer through.</summary>
    public static Image Icon(SceneObject parent, string name, Vector2 centre, float size, string icon)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.OffsetMin = new Vector2(-size / 2);
        rect.OffsetMax = new Vector2(size / 2);
        var image = node.AddComponent<Image>();
        image.Sprite = ItemSpriteAtlas.Instance.GetIcon(icon);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A button with an icon above its caption. A click announces itself (<see cref="UiEvents.ButtonClickedEvent"/>)
    /// and then runs <paramref name="onClick"/>.
    /// </summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, string icon, string caption, Action onClick)
    {
        var box = UiParts.Box(parent, name, anchorMin, anchorMax, ButtonColor);
        var button = box.AddComponent<Button>();
        if (caption.Length > 0)
        {
            Icon(box, "Icon", new Vector2(0.5f, 0.38f), 44, icon);
            UiParts.Label(box, "Caption", new Vector2(0, 0.7f), new Vector2(1, 0.97f), caption, 19, Caption, TextAlignment.Center);
        }
        else
        {
            Icon(box, "Icon", new Vector2(0.5f, 0.5f), 44, icon);
        }

        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            onClick();
        };
        return button;
    }

    /// <summary>The caption of a button made by <see cref="IconButton"/>; none when it was made without one.</summary>
    public static Text? CaptionOf(Button button) => button.SceneObject.FindChild("Caption")?.GetComponent<Text>();
}
