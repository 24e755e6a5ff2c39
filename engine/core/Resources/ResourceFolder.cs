namespace GameEngine;

/// <summary>The packaged resources folder of one engine run and the sprites and clips loaded from it.</summary>
internal sealed class ResourceFolder
{
    private string _rootPath = PackagedResources.DefaultRootPath;

    public string RootPath
    {
        get => _rootPath;
        set
        {
            _rootPath = Path.GetFullPath(value);
            Sprites.Clear();
            Clips.Clear();
        }
    }

    public Dictionary<string, Sprite?> Sprites { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip?> Clips { get; } = new(StringComparer.Ordinal);
}
