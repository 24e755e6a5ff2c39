namespace GameEngine;

/// <summary>
/// The ordered names of the canvas sorting layers: a canvas on a later layer draws above every canvas of an
/// earlier one, whatever their sorting orders. "Default" is always the first layer; an unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Layers = new() { Default };

    static SortingLayers()
    {
        EngineLoop.WorldReset += () => Set();
    }

    public static IReadOnlyList<string> Names => Layers;

    /// <summary>Replaces the layers, bottom first. "Default" is put first when the list does not name it.</summary>
    public static void Set(params string[] names)
    {
        Layers.Clear();
        if (Array.IndexOf(names, Default) < 0)
        {
            Layers.Add(Default);
        }

        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name) && !Layers.Contains(name))
            {
                Layers.Add(name);
            }
        }
    }

    /// <summary>The position of a layer from the bottom; the position of "Default" for an unknown name.</summary>
    public static int IndexOf(string? name)
    {
        var index = name is null ? -1 : Layers.IndexOf(name);
        return index >= 0 ? index : Layers.IndexOf(Default);
    }
}
