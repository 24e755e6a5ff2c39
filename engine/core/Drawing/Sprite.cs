using System.Buffers.Binary;

namespace GameEngine;

/// <summary>An image to draw: a file shipped with the game (or none, for a plain coloured shape) and its pixel size.</summary>
public sealed class Sprite
{
    public Sprite(string name, string? filePath, int width, int height, float pixelsPerUnit = 100f)
    {
        Name = name;
        FilePath = filePath;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A 1x1 white sprite: tinted by the element's colour it draws a plain rectangle.</summary>
    public static Sprite White { get; } = new("White", null, 1, 1);

    public string Name { get; }

    /// <summary>The image file, or null for <see cref="White"/>.</summary>
    public string? FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per world unit when drawn in the 2D world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A sprite for a PNG file; its size is read from the file header (0 x 0 when unreadable).</summary>
    public static Sprite FromFile(string name, string path)
    {
        var (width, height) = ReadPngSize(path);
        return new Sprite(name, path, width, height);
    }

    private static (int Width, int Height) ReadPngSize(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.Read(header) < 24)
            {
                return (0, 0);
            }

            return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }
}
