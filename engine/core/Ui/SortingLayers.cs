namespace GameEngine;

/// <summary>
/// The ordered names of the canvas sorting layers of the current run: a canvas on a later layer draws above every
/// canvas of an earlier one, whatever their sorting orders. "Default" is always the first layer; an unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static IReadOnlyList<string> Names => Engine.Require().SortingLayers.Names;

    /// <summary>Replaces the layers, bottom first. "Default" is put first when the list does not name it.</summary>
    public static void Set(params string[] names) => Engine.Require().SortingLayers.Set(names);

    /// <summary>The position of a layer from the bottom; the position of "Default" for an unknown name.</summary>
    public static int IndexOf(string? name) => Engine.Require().SortingLayers.IndexOf(name);
}
