using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The park.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();
    }
}
