namespace GameEngine;

/// <summary>A sprite stretched over the element's rectangle; without a sprite, a plain rectangle of its colour.</summary>
public class Image : UiElement
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    internal override bool TryGetDrawCommand(in UiEntry entry, out DrawCommand command)
    {
        var a = Color.A * entry.Alpha;
        if (a <= 0f)
        {
            command = default;
            return false;
        }

        command = new DrawCommand(DrawCommandKind.Sprite, entry.Screen, Sprite ?? Sprite.White, Color.WithAlpha(a), null, 0f, TextAlignment.TopLeft);
        return true;
    }
}
