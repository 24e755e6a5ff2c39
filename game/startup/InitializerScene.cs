using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>Loaded next to the preloader; installs the game's services.</summary>
public static class InitializerScene
{
    public static void Build(Scene scene)
    {
        _ = new SceneObject("Initializer");
    }
}
