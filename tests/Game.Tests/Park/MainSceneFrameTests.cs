using Dravo.Profile;

namespace Game.Tests.Park;

[Collection(Game.Tests.Support.AloneCollection.Name)]
public sealed class MainSceneFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_park_allocates_nothing()
    {
        using var game = new ParkGame();
        // A frame lays out the UI and builds the draw list too.
        game.Host.StepFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.StepFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(game.Park.Marks);
    }
}
