/*
 * Immutable colour value, equal when all four channels are equal; channels are stored unclamped,
 * so callers keep them within 0 to 1.
 */
namespace GameEngine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Leading # signs are optional, since all of them are stripped before the length check.
        var text = hex.TrimStart('#');
        if (text.Length is not (6 or 8))
        {
            throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        }

        byte Channel(int index) => Convert.ToByte(text.Substring(index * 2, 2), 16);
        // "#FF8000" gives 1, 128/255 (about 0.502) and 0, with alpha 1 because six digits carry
        // none.
        return new Color(Channel(0) / 255f, Channel(1) / 255f, Channel(2) / 255f, text.Length == 8 ? Channel(3) / 255f : 1f);
    }
}
