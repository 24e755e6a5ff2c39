namespace GameEngine;

public enum DrawCommandKind
{
    /// <summary>A sprite (or, for <see cref="Sprite.White"/>, a plain rectangle) stretched over the destination.</summary>
    Sprite = 0,

    /// <summary>A text laid out inside the destination rectangle.</summary>
    Text = 1,
}
