using System.Numerics;

namespace GameEngine;

/// <summary>
/// Makes tweens; each starts playing at the tween step of the current frame (see <see cref="Tween"/>) and is
/// bound to the object it changes, so destroying that object kills it.
/// </summary>
public static class Tweens
{
    /// <summary>Moves an object's world position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration) =>
        Of(transform.Owner, duration, to, () => transform.Position, v => transform.Position = v);

    /// <summary>Moves a UI element's anchored position (reference units, y-down).</summary>
    public static Tween MoveAnchored(RectTransform rect, Vector2 to, float duration) => Of(
        rect.Owner,
        duration,
        new Vector3(to, 0),
        () => new Vector3(rect.AnchoredPosition, 0),
        v => rect.AnchoredPosition = new Vector2(v.X, v.Y));

    public static Tween Scale(Transform transform, Vector3 to, float duration) =>
        Of(transform.Owner, duration, to, () => transform.LocalScale, v => transform.LocalScale = v);

    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Fades everything under a canvas.</summary>
    public static Tween Fade(Canvas canvas, float to, float duration) =>
        Of(canvas, duration, new Vector3(to), () => new Vector3(canvas.Alpha), v => canvas.Alpha = v.X);

    /// <summary>Fades the colour alpha of an image or a text.</summary>
    public static Tween Fade(UiElement element, float to, float duration) =>
        Of(element, duration, new Vector3(to), () => new Vector3(element.Color.A), v => element.Color = element.Color.WithAlpha(v.X));

    public static Tween Fade(SpriteRenderer renderer, float to, float duration) =>
        Of(renderer, duration, new Vector3(to), () => new Vector3(renderer.Color.A), v => renderer.Color = renderer.Color.WithAlpha(v.X));

    /// <summary>An empty sequence, to be filled before the current frame's tween step.</summary>
    public static TweenSequence Sequence() => new();

    private static VectorTween Of(EngineObject target, float duration, Vector3 to, Func<Vector3> read, Action<Vector3> write) =>
        new(target, duration, to, read, write);
}
