using System.Numerics;
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Profile;
using GameEngine;

namespace Game.Tests.Merge;

/// <summary>A frame of the board scene, drawn, with every cell taken and generators recharging, allocates nothing once it runs steadily, on either board.</summary>
[Collection(Game.Tests.Support.AloneCollection.Name)]
public sealed class BoardFrameAllocationTests : IDisposable
{
    private BoardScreen _screen = null!;

    public void Dispose() => _screen.Dispose();

    /// <summary>Fills every free cell: a recharging generator in every third, plain items between.</summary>
    internal static void FillBoard(MergeSpaceController board)
    {
        var generator = ItemInfo.Get("garden_box_1")!.Id;
        var plain = ItemInfo.Get("flower_3")!.Id;
        var i = 0;
        while (board.FindFreeCell(board.Center, out var cell))
        {
            var item = board.SpawnItem(i++ % 3 == 0 ? generator : plain, ItemModifierType.None, cell, cell)!;
            if (item.Features.Get<SpawnItemsFeature>() is { State: { } state })
            {
                state.AvailableSpawns = 3;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_and_dragging_frames_allocate_nothing(bool eventBoard)
    {
        _screen = new BoardScreen(eventBoard);
        FillBoard(_screen.Board);

        // The live events' timers count on the HUD: their texts are made once each, as a long run would have them.
        for (var second = 0; second < 3600; second++)
        {
            _ = Dravo.MergeEngine.View.CachedTexts.Time(second);
        }

        Frames(120);
        Assert.Equal(0, AllocatedOver(300));

        // An item held under the moving pointer.
        var from = _screen.CellOnScreen(new CellPoint(2, 5));
        _screen.Host.PointerDown(from);
        Frames(1);
        for (var i = 0; i < 60; i++)
        {
            _screen.Host.PointerMove(from + new Vector2(20 + (i % 2 * 10), 15));
            Frames(1);
        }

        Assert.NotNull(_screen.View.DraggedView);
        var step = 0;
        var allocated = AllocatedOver(300, () => _screen.Host.PointerMove(from + new Vector2(20 + (step++ % 2 * 12), 15)));
        Assert.Equal(0, allocated);
    }

    private long AllocatedOver(int frames, Action? beforeEach = null)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            beforeEach?.Invoke();
            Frames(1);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Frames(int count)
    {
        // A host frame lays out and draws too.
        _screen.Host.StepFrames(count);
    }
}
