using GameEngine;

namespace Game.Tests.Support;

/// <summary>A game made of one boot action, for host tests.</summary>
internal sealed class TestGame : IGame
{
    private readonly Action _boot;

    public TestGame(string title, Action boot)
    {
        Title = title;
        _boot = boot;
    }

    public string Title { get; }

    public void Boot() => _boot();
}
