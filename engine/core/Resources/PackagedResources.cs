using Newtonsoft.Json;

namespace GameEngine;

/// <summary>
/// Files shipped with the game under one folder (by default "Resources" next to the executable):
/// settings assets ("Settings/NAME.json"), text resources, sprites (PNG) and audio clips (WAV, OGG).
/// A missing resource yields null, so each caller decides what that means. The folder (and what was loaded from it)
/// belongs to the current run: a new host starts on the default folder.
/// </summary>
public static class PackagedResources
{
    private static readonly string[] TextExtensions = { ".json", ".txt" };
    private static readonly string[] SpriteExtensions = { ".png" };
    private static readonly string[] AudioExtensions = { ".wav", ".ogg" };

    /// <summary>"Resources" next to the executable.</summary>
    public static string DefaultRootPath => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string RootPath
    {
        get => Engine.Current?.Resources.RootPath ?? DefaultRootPath;
        set => Engine.Require().Resources.RootPath = value;
    }

    /// <summary>The text of a resource by name (relative to the root, without extension), or null.</summary>
    public static string? LoadText(string name)
    {
        var path = Find(name, TextExtensions);
        if (path is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[PackagedResources] Could not read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Names (folder/stem) of the text resources directly in a folder, sorted.</summary>
    public static IReadOnlyList<string> ListTexts(string folder)
    {
        var full = Resolve(folder);
        if (full is null || !Directory.Exists(full))
        {
            return Array.Empty<string>();
        }

        return Directory.EnumerateFiles(full)
            .Where(f => TextExtensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .Select(f => CombineName(folder, Path.GetFileNameWithoutExtension(f)))
            .Distinct(StringComparer.Ordinal)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Loads the settings asset "Settings/NAME" into a new T; null when missing or unreadable (logged).</summary>
    public static T? LoadSettings<T>(string name)
        where T : SettingsAsset, new()
    {
        var text = LoadText(CombineName("Settings", name));
        if (text is null)
        {
            return null;
        }

        try
        {
            var asset = new T { Name = name };
            JsonConvert.PopulateObject(text, asset);
            return asset;
        }
        catch (JsonException exception)
        {
            EngineLog.Error($"[PackagedResources] Settings asset '{name}' is malformed: {exception.Message}");
            return null;
        }
    }

    /// <summary>A sprite from an image file by name, or null. The image is decoded by the drawing backend.</summary>
    public static Sprite? LoadSprite(string name)
    {
        var cache = Engine.Require().Resources.Sprites;
        if (!cache.TryGetValue(name, out var sprite))
        {
            var path = Find(name, SpriteExtensions);
            sprite = path is null ? null : Sprite.FromFile(name, path);
            cache[name] = sprite;
        }

        return sprite;
    }

    /// <summary>An audio clip from a WAV or OGG file by name, or null.</summary>
    public static AudioClip? LoadAudioClip(string name)
    {
        var cache = Engine.Require().Resources.Clips;
        if (!cache.TryGetValue(name, out var clip))
        {
            var path = Find(name, AudioExtensions);
            clip = path is null ? null : AudioClip.FromFile(name, path);
            cache[name] = clip;
        }

        return clip;
    }

    /// <summary>The full path of a resource file by name and extension, or null.</summary>
    public static string? Find(string name, IReadOnlyList<string> extensions)
    {
        var full = Resolve(name);
        if (full is null)
        {
            return null;
        }

        foreach (var extension in extensions)
        {
            var candidate = full + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return File.Exists(full) && extensions.Contains(Path.GetExtension(full), StringComparer.OrdinalIgnoreCase) ? full : null;
    }

    private static string CombineName(string folder, string name) => folder.Length == 0 ? name : $"{folder.TrimEnd('/')}/{name}";

    /// <summary>Maps a resource name to a path inside the root; names that climb out of it resolve to nothing.</summary>
    private static string? Resolve(string name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name))
        {
            return name.Length == 0 ? RootPath : null;
        }

        var root = RootPath;
        var full = Path.GetFullPath(Path.Combine(root, name));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full == root || full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
