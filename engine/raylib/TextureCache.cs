using Raylib_cs;

namespace GameEngine.Raylib;

/// <summary>Textures of sprites, loaded from <see cref="Sprite.FilePath"/> the first time they are drawn.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The sprite's texture, or null when it has no file or the file does not load (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        var path = sprite.FilePath;
        if (path is null)
        {
            return null;
        }

        if (!_textures.TryGetValue(path, out var texture))
        {
            texture = Load(path);
            _textures[path] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } loaded)
            {
                Raylib_cs.Raylib.UnloadTexture(loaded);
            }
        }

        _textures.Clear();
    }

    private static Texture2D? Load(string path)
    {
        if (!File.Exists(path))
        {
            EngineLog.Error($"[TextureCache] Image not found: {path}");
            return null;
        }

        var texture = Raylib_cs.Raylib.LoadTexture(path);
        if (!Raylib_cs.Raylib.IsTextureValid(texture))
        {
            EngineLog.Error($"[TextureCache] Image could not be decoded: {path}");
            return null;
        }

        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
