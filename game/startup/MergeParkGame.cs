using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The game as a host runs it: the window and the headless tests boot this same thing.</summary>
public sealed class MergeParkGame : IGame
{
    private readonly CloudOptions? _cloud;

    public MergeParkGame(CloudOptions? cloud = null)
    {
        _cloud = cloud;
    }

    public string Title => AppEnvironment.ProductName;

    public void Boot()
    {
        _cloud?.Apply();
        GameScenes.Boot();
    }
}
