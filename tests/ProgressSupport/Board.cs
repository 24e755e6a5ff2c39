/*
 * Works directly on MergeEngineServices.MainSpace, so the services must be initialised before any
 * call. Items are named by their config record's UnnyId, which Put turns into the chain and level
 * that spawning takes.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;

namespace MergeEngine.Tests.Progress.Support;

/// <summary>Puts items on the main board and takes them off, as play would.</summary>
internal static class Board
{
    public static void Put(string itemId, int count = 1)
    {
        var item = ConfigRegistry.Current.Get<Item>(itemId)!;
        var space = MergeEngineServices.MainSpace;
        for (var i = 0; i < count; i++)
        {
            // Looked up again for each item, as the last spawn filled a cell; with none free the
            // test fails here.
            Assert.True(space.FindFreeCell(space.Center, out var cell));
            Assert.NotNull(space.SpawnItem(new MergeChainLevel(item.Chain.UnnyId, item.Level), ItemModifierType.None, space.Center, cell));
        }
    }

    public static void RemoveOne(string itemId)
    {
        var space = MergeEngineServices.MainSpace;
        // First throws when no such item is on the board.
        var item = space.Items.First(i => i.Info.Model.UnnyId == itemId);
        space.RemoveItem(item);
    }

    public static int Count(string itemId) => MergeEngineServices.MainSpace.Items.Count(i => i.Info.Model.UnnyId == itemId);
}
