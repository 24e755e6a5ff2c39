/*
 * Loads a hand-written save whose slot counts do not fit the content and checks that the inventory
 * bounds them without losing the stored item.
 */
using Dravo.MergeEngine;

namespace MergeEngine.Tests;

public sealed class InventorySaveTests
{
    // The test content gives 2 slots and sells 1 more.
    [Theory]
    [InlineData(-1, 0, 0, 3, 1)]
    [InlineData(5, 0, 1, -1, 1)]
    [InlineData(0, 100000, 0, 3, 3)]
    public void SavedSlotCountsOutsideTheContentAreBoundedAndKeepTheStoredItems(int boughtSlots, int emptySlots, int expectedBought, int expectedPrice, int expectedSize)
    {
        var folder = Path.Combine(Path.GetTempPath(), "board-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "profile"));
        // The real item goes first and the empty slots follow, so it survives when a list of
        // 100001 entries is cut to 3.
        var slots = string.Join(",", Enumerable.Repeat("null", emptySlots).Prepend("""{"MergeChainId":"c","Level":2}"""));
        File.WriteAllText(
            Path.Combine(folder, "profile", "profile.json"),
            "{\"Profile\":{\"Inventory\":{\"BoughtSlots\":" + boughtSlots + ",\"Inventory\":[" + slots + "]}}}");
        try
        {
            using var f = new BoardFixture(folder);
            var inventory = MergeEngineServices.Inventory;

            Assert.Equal(expectedBought, inventory.Profile.BoughtSlots);
            // A price of -1 means that no further slot is for sale.
            Assert.Equal(expectedPrice, inventory.GetNextSlotBuyPrice());
            Assert.Equal(expectedSize, inventory.InventorySize);
            Assert.Equal("c", inventory.ItemProfiles[0]!.MergeChainId);
        }
        finally
        {
            // The fixture is disposed at the end of the try block, before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
