namespace GameEngine;

/// <summary>A sprite stretched over the element's rectangle; without a sprite, a plain rectangle of its colour.</summary>
public class Image : UiElement
{
    public Sprite? Sprite { get; set; }

    internal override void AddDrawCommands(DrawList list, RectangleF screen, float alpha, float scale)
    {
        var a = Color.A * alpha;
        if (a <= 0f)
        {
            return;
        }

        list.Add(new DrawCommand(DrawCommandKind.Sprite, screen, Sprite ?? Sprite.White, Color.WithAlpha(a), null, 0f, TextAlignment.TopLeft));
    }
}
