using System.Text;
using Raylib_cs;

namespace GameEngine.Raylib;

/// <summary>
/// The game's TTF font rasterised once per pixel size, on demand, so text stays sharp at every size. Each atlas
/// holds the common scripts (Latin, Latin-1, Latin Extended-A, Cyrillic, general punctuation) plus every codepoint
/// a text has shown so far; a new codepoint rebuilds the atlases lazily. Needs an open window (a GL context).
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int MaxAtlases = 24;
    private static readonly (int First, int Last)[] BaseRanges =
    {
        (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x400, 0x4FF), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122),
    };

    private readonly string? _fontPath;
    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, Atlas> _atlases = new();
    private int[] _codepointArray = Array.Empty<int>();
    private long _useCounter;

    public FontCache(string? fontPath)
    {
        _fontPath = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        if (_fontPath is null)
        {
            EngineLog.Warning($"[FontCache] Font file not found ({fontPath ?? "none"}); texts use the built-in bitmap font.");
        }

        foreach (var (first, last) in BaseRanges)
        {
            for (var c = first; c <= last; c++)
            {
                _codepoints.Add(c);
            }
        }

        _codepointArray = _codepoints.Order().ToArray();
    }

    /// <summary>The atlas size used for a requested pixel size: exact when small, in coarser steps when large.</summary>
    public static int AtlasSizeFor(float pixelSize)
    {
        var size = Math.Max(1, (int)MathF.Round(pixelSize));
        return size <= 32 ? size : size <= 64 ? (size + 1) / 2 * 2 : (size + 3) / 4 * 4;
    }

    /// <summary>A font for drawing at <paramref name="pixelSize"/>; learns the codepoints of <paramref name="text"/> first.</summary>
    public Font Get(float pixelSize, string? text = null)
    {
        if (text is not null)
        {
            Learn(text);
        }

        if (_fontPath is null)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        var size = AtlasSizeFor(pixelSize);
        if (!_atlases.TryGetValue(size, out var atlas))
        {
            if (_atlases.Count >= MaxAtlases)
            {
                EvictLeastUsed();
            }

            atlas = new Atlas(Load(size));
            _atlases[size] = atlas;
        }

        atlas.LastUse = ++_useCounter;
        return atlas.Font;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            Raylib_cs.Raylib.UnloadFont(atlas.Font);
        }

        _atlases.Clear();
    }

    private void Learn(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && _codepoints.Add(rune.Value))
            {
                added = true;
            }
        }

        if (added)
        {
            _codepointArray = _codepoints.Order().ToArray();

            // Texts already drawn this frame still point at the old atlases: draw them before those go.
            Rlgl.DrawRenderBatchActive();
            Dispose();
        }
    }

    private Font Load(int size)
    {
        var font = Raylib_cs.Raylib.LoadFontEx(_fontPath!, size, _codepointArray, _codepointArray.Length);
        if (!Raylib_cs.Raylib.IsFontValid(font))
        {
            EngineLog.Error($"[FontCache] Could not load {_fontPath} at {size} px; using the built-in font.");
            return Raylib_cs.Raylib.GetFontDefault();
        }

        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void EvictLeastUsed()
    {
        var oldest = _atlases.MinBy(pair => pair.Value.LastUse);
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.UnloadFont(oldest.Value.Font);
        _atlases.Remove(oldest.Key);
    }

    private sealed class Atlas
    {
        public Atlas(Font font) => Font = font;

        public Font Font { get; }

        public long LastUse { get; set; }
    }
}
