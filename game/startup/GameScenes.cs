using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The game's scenes. "Preloader" is loaded first and brings up the others through the boot sequence.</summary>
public static class GameScenes
{
    public const string Preloader = "Preloader";
    public const string Initializer = "Initializer";
    public const string Main = "Main";
    public const string Merge = "Merge";

    public static void Define()
    {
        Scenes.Define(Preloader, "Scenes/Preloader", PreloaderScene.Build);
        Scenes.Define(Initializer, "Scenes/Initializer", InitializerScene.Build);
        Scenes.Define(Main, "Scenes/Main", MainScene.Build);
        Scenes.Define(Merge, "Scenes/Merge", MergeScene.Build);
    }

    /// <summary>Called once the engine runs: defines the scenes and loads the preloader.</summary>
    public static void Boot()
    {
        GameRun.CreateAll();
        Define();
        Scenes.Load(Preloader);
    }
}
