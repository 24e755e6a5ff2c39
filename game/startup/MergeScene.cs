using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The merge board, loaded on demand.</summary>
public static class MergeScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Board Camera").AddComponent<Camera>();
    }
}
