namespace GameEngine;

/// <summary>
/// The objects a walk of every loaded scene (then the persistent one) finds, in hierarchy order, kept until the
/// hierarchy changes: a steady frame reads the list without walking again.
/// </summary>
internal sealed class HierarchyFinds
{
    private readonly Engine _engine;
    private readonly Action<List<SceneObject>, List<SceneObject>> _find;
    private readonly List<SceneObject> _found;
    private int _version = -1;

    /// <param name="engine">The engine whose scenes are walked.</param>
    /// <param name="find">Adds to the list (second) what it finds under the objects (first), recursing as it needs.</param>
    /// <param name="capacity">The list's starting size.</param>
    public HierarchyFinds(Engine engine, Action<List<SceneObject>, List<SceneObject>> find, int capacity)
    {
        _engine = engine;
        _find = find;
        _found = new List<SceneObject>(capacity);
    }

    public List<SceneObject> Get()
    {
        var version = _engine.World.HierarchyVersion;
        if (version != _version)
        {
            _found.Clear();
            var scenes = _engine.Scenes.LoadedScenes;
            for (var i = 0; i < scenes.Count; i++)
            {
                _find(scenes[i].RootList, _found);
            }

            _find(_engine.Scenes.PersistentScene.RootList, _found);
            _version = version;
        }

        return _found;
    }
}
