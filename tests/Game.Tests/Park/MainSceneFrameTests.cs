using GameEngine;

namespace Game.Tests.Park;

public sealed class MainSceneFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_park_allocates_nothing()
    {
        using var game = new ParkGame();
        var list = new DrawList();
        var renderer = new FrameRenderer();
        for (var i = 0; i < 120; i++)
        {
            game.Host.Step();
            renderer.Build(list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            game.Host.Step();
            renderer.Build(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(game.Park.Marks);
    }
}
