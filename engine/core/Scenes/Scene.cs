namespace GameEngine;

/// <summary>A loaded scene: a name, a path and its root objects.</summary>
public sealed class Scene
{
    private readonly ObjectSlots _roots = new();

    internal Scene(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The scene's path; empty for the persistent scene and the start-up scene.</summary>
    public string Path { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => _roots.Items;

    internal List<SceneObject> RootList => _roots.Items;

    public override string ToString() => Path.Length == 0 ? Name : $"{Name} ({Path})";

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void ClearRoots() => _roots.Clear();
}
