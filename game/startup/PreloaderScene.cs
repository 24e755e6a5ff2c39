namespace Game.Scripts.Startup;

/// <summary>The first scene: the start-up picture and the preloader's boot pass, which brings up "Initializer" and then "Main".</summary>
public static class PreloaderScene
{
    public static void Build(GameEngine.Scene scene)
    {
        BootScreen.Create();
        Preloader.Start();
    }
}
