using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The first scene: it starts the boot sequence, which brings up "Initializer" and then "Main".</summary>
public static class PreloaderScene
{
    public static void Build(Scene scene)
    {
        BootScreen.Create();
        var runner = BootRunner.Create(BootSequence.Create());
        PreloaderWindowBoot.Create(runner);
    }
}
