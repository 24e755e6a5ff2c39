namespace GameEngine;

/// <summary>The ordered canvas sorting layers of one engine run; see <see cref="SortingLayers"/>.</summary>
internal sealed class SortingLayerList
{
    private readonly List<string> _layers = new() { SortingLayers.Default };

    public IReadOnlyList<string> Names => _layers;

    /// <summary>Changes with every <see cref="Set"/>: the layout orders its canvases again.</summary>
    public int Version { get; private set; }

    public void Set(string[] names)
    {
        Version++;
        _layers.Clear();
        if (Array.IndexOf(names, SortingLayers.Default) < 0)
        {
            _layers.Add(SortingLayers.Default);
        }

        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name) && !_layers.Contains(name))
            {
                _layers.Add(name);
            }
        }
    }

    public int IndexOf(string? name)
    {
        var index = name is null ? -1 : _layers.IndexOf(name);
        return index >= 0 ? index : _layers.IndexOf(SortingLayers.Default);
    }
}
