using GameEngine;

namespace Game.Scripts.Startup;

/// <summary>The game as a host runs it: the window and the headless tests boot this same thing.</summary>
public sealed class MergeParkGame : IGame
{
    public string Title => AppEnvironment.ProductName;

    public void Boot() => GameScenes.Boot();
}
