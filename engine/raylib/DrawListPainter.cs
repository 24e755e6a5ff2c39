/*
 * Turns a list of draw commands into raylib calls, in list order, so later commands cover earlier
 * ones. Paint clears the background and sends each visible command to the sprite or the text path.
 * The text path gets a font from the shared cache, wraps into a line buffer reused from text to
 * text, then measures and draws line by line. Textures are held by the painter and released with
 * it, while the font cache stays with the caller.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace GameEngine.Raylib;

/// <summary>
/// Paints a <see cref="DrawList"/> into the current frame: the background, then each command in order. Sprites
/// without an image (<see cref="Sprite.White"/>) are plain rectangles; texts wrap at word breaks to the width of
/// their rectangle and are aligned inside it.
/// </summary>
public sealed class DrawListPainter : IDisposable
{
    private readonly FontCache _fonts;
    private readonly TextureCache _textures = new();
    /// <summary>
    /// Scratch buffer: WrapLines clears and refills it, and PaintText reads it straight after, so
    /// its content is valid for one text only.
    /// </summary>
    private readonly List<string> _lines = new();

    public DrawListPainter(FontCache fonts)
    {
        _fonts = fonts;
    }

    public void Paint(DrawList list)
    {
        Raylib_cs.Raylib.ClearBackground(ToRaylib(list.Background));
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Color.A <= 0f)
            {
                continue;
            }

            if (command.Kind == DrawCommandKind.Text)
            {
                PaintText(command);
            }
            else
            {
                PaintSprite(command);
            }
        }
    }

    public void Dispose() => _textures.Dispose();

    internal static RlColor ToRaylib(GameEngine.Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>
    /// Rounds before clamping, so out-of-range channels saturate instead of wrapping in the byte
    /// cast: 1.2 gives 306, then 255.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static Rectangle ToRaylib(RectangleF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private void PaintSprite(in DrawCommand command)
    {
        var destination = command.Destination;
        if (destination.Width <= 0 || destination.Height <= 0)
        {
            return;
        }

        var texture = command.Sprite is null ? null : _textures.Get(command.Sprite);
        if (texture is not { } loaded)
        {
            Raylib_cs.Raylib.DrawRectangleRec(ToRaylib(destination), ToRaylib(command.Color));
            return;
        }

        var source = new Rectangle(0, 0, loaded.Width, loaded.Height);
        Raylib_cs.Raylib.DrawTexturePro(loaded, source, ToRaylib(destination), Vector2.Zero, 0f, ToRaylib(command.Color));
    }

    private void PaintText(in DrawCommand command)
    {
        var text = command.Text;
        var size = command.FontSize;
        if (string.IsNullOrEmpty(text) || size <= 0.5f)
        {
            return;
        }

        // Fetch the font for each command and don't keep it: a text with new codepoints makes the
        // cache unload its atlases, which invalidates fonts handed out earlier.
        var font = _fonts.Get(size, text);
        var box = command.Destination;
        WrapLines(font, text, size, box.Width);
        var lineHeight = size;
        var blockHeight = lineHeight * _lines.Count;
        // Alignment counts row by row through a 3 by 3 grid: value 5 gives column 2 and row 1, so
        // right and middle.
        var column = (int)command.Alignment % 3;
        var row = (int)command.Alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - blockHeight) / 2f),
            _ => box.Y + box.Height - blockHeight,
        };
        var color = ToRaylib(command.Color);
        foreach (var line in _lines)
        {
            var width = Raylib_cs.Raylib.MeasureTextEx(font, line, size, 0f).X;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - width) / 2f),
                _ => box.X + box.Width - width,
            };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors don't add up over the lines.
            Raylib_cs.Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0f, color);
            y += lineHeight;
        }
    }

    /// <summary>Splits the text at its line breaks and, where a line is wider than the box, at the last space that fits.</summary>
    private void WrapLines(Font font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            // A width of zero or less turns wrapping off. Empty paragraphs also pass here, so
            // blank lines keep their height.
            if (maxWidth <= 0 || Raylib_cs.Raylib.MeasureTextEx(font, paragraph, size, 0f).X <= maxWidth)
            {
                _lines.Add(paragraph);
                continue;
            }

            var current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // The length check keeps a word wider than the box whole on its own line,
                // overflowing, rather than adding an empty line before it.
                if (current.Length > 0 && Raylib_cs.Raylib.MeasureTextEx(font, candidate, size, 0f).X > maxWidth)
                {
                    _lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            _lines.Add(current);
        }
    }
}
