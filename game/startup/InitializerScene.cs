using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>Loaded next to the preloader; its one object runs the install pass (<see cref="InitializerInstaller"/>).</summary>
public static class InitializerScene
{
    public static void Build(Scene scene)
    {
        InitializerInstaller.Start(new SceneObject("Initializer"));
    }
}
