using System.Numerics;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using GameEngine;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>
/// A tooltip: a bubble with a text over the element it points at, inside the screen, for a moment. A new text
/// replaces the one shown. Subclasses say which requests they show.
/// </summary>
public abstract class TooltipBubble : Component
{
    public const float ShownSeconds = 2f;
    private const float Width = 300;
    private const float Height = 64;

    private Tween? _fade;

    public SceneObject? Bubble { get; set; }

    public Text? Message { get; set; }

    /// <summary>The text shown now, empty when hidden.</summary>
    public string ShownText => Bubble is { ActiveSelf: true } && Message is { } message ? message.Value : string.Empty;

    /// <summary>Ends with the tooltip.</summary>
    protected DisposableBag Subscriptions { get; } = new();

    /// <summary>Shows a text over a UI element (root canvas units), inside the screen.</summary>
    public void Show(string text, SceneObject? anchor)
    {
        if (Bubble is not { } bubble || Message is null)
        {
            return;
        }

        Message.Value = text;
        var screen = UiRects.CanvasRect(SceneObject);
        var target = anchor is null ? new RectangleF(screen.Center.X, screen.Center.Y, 0, 0) : UiRects.CanvasRect(anchor);
        var x = Math.Clamp(target.Center.X - (Width / 2), screen.X + 6, screen.Right - Width - 6);
        var y = target.Y - Height - 6;
        if (y < screen.Y + 90)
        {
            y = target.Bottom + 6;
        }

        bubble.Rect!.AnchoredPosition = new Vector2(x + (Width / 2), y + (Height / 2));
        bubble.SetActive(true);
        var canvas = bubble.GetComponent<Canvas>()!;
        canvas.Alpha = 1f;
        _fade?.Kill(complete: false);
        _fade = Tweens.Sequence()
            .Wait(ShownSeconds)
            .Then(Tweens.Fade(canvas, 0f, 0.25f))
            .Call(() => bubble.SetActive(false))
            .BoundTo(bubble);
    }

    protected override void OnDestroyed() => Subscriptions.Dispose();

    /// <summary>Builds a tooltip of kind <typeparamref name="T"/> over a canvas, hidden.</summary>
    protected static T Build<T>(SceneObject overlay)
        where T : TooltipBubble, new()
    {
        var host = Node(overlay, "Tooltip", Vector2.Zero, Vector2.One);
        host.SetActive(false);
        var tooltip = host.AddComponent<T>();
        var bubble = Box(host, "Bubble", Vector2.Zero, Vector2.Zero, Palette.Slate.WithAlpha(0.94f));
        bubble.Rect!.OffsetMax = new Vector2(Width, Height);
        bubble.AddComponent<Canvas>();
        bubble.GetComponent<Image>()!.RaycastTarget = false;
        tooltip.Bubble = bubble;
        tooltip.Message = Label(bubble, "Text", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 20, Color.White, TextAlignment.Center);
        bubble.SetActive(false);
        host.SetActive(true);
        return tooltip;
    }
}
