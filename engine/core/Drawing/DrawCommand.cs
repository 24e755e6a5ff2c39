namespace GameEngine;

/// <summary>
/// One thing to draw this frame, in screen pixels (origin top-left), already in drawing order.
/// For text, <see cref="FontSize"/> is the pixel height on screen and <see cref="Text"/> the string.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    RectangleF Destination,
    Sprite? Sprite,
    Color Color,
    string? Text,
    float FontSize,
    TextAlignment Alignment);
