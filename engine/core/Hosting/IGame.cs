namespace GameEngine;

/// <summary>What a host runs: the game plugs in here, and the window and the headless tests boot the same thing.</summary>
public interface IGame
{
    /// <summary>The window's title.</summary>
    string Title { get; }

    /// <summary>Called once, with the engine running and before the first frame: define the scenes and load the first one.</summary>
    void Boot();
}
