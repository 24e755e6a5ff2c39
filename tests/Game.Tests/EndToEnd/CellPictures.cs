using System.Numerics;
using Game.Scripts.Merge;

namespace Game.Tests.EndToEnd;

/// <summary>What a picture of the board shows at a cell, against the colours of the shipped icons.</summary>
internal static class CellPictures
{
    public static float Distance(Vector3 a, Vector3 b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) + Math.Abs(a.Z - b.Z);

    public static Vector3 Rgb(uint rgba) => new((rgba >> 24) & 0xFF, (rgba >> 16) & 0xFF, (rgba >> 8) & 0xFF);

    /// <summary>The mean colour of an icon's opaque pixels.</summary>
    public static Vector3 IconColour(string icon)
    {
        var image = PngPixels.Read(Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites", "Emoji", icon + ".png"));
        var sum = Vector3.Zero;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image.PixelAt(x, y);
                if ((pixel & 0xFF) > 128)
                {
                    sum += Rgb(pixel);
                    count++;
                }
            }
        }

        return sum / count;
    }

    /// <summary>
    /// The pixels of a cell's picture: those far from the cell's most common colour (its ground), within the
    /// picture's square; their mean colour and count.
    /// </summary>
    public static (Vector3 Colour, int Count) Foreground(PngPixels picture, Vector2 centre)
    {
        var half = (int)(MergeSceneBuilder.CellSize * 0.4f * picture.Height / 960f);
        var pixels = new List<Vector3>();
        for (var y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
        {
            for (var x = (int)centre.X - half; x < (int)centre.X + half; x++)
            {
                pixels.Add(Rgb(picture.PixelAt(x, y)));
            }
        }

        var ground = pixels.GroupBy(p => p).OrderByDescending(g => g.Count()).First().Key;
        var picked = pixels.Where(p => Distance(p, ground) > 60).ToList();
        return (picked.Count == 0 ? Vector3.Zero : picked.Aggregate(Vector3.Zero, (a, b) => a + b) / picked.Count, picked.Count);
    }
}
