/*
 * Plays the shipped JSON content through the progress host to show that a new player can finish
 * its tasks and that its texts exist. One test completes the single active task again and again
 * and then checks areas, levels and unlocks; the other gathers localization keys and looks them up
 * in en.json. Both load their documents through ShippedDocuments, which relies on ResourcesFolder
 * to find the game folder, so they need the repository layout on disk.
 */
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.MergeEngine;
using MergeEngine.Tests.Progress.Support;
using Newtonsoft.Json.Linq;
using Task = Balancy.Models.Task;

namespace MergeEngine.Tests.Progress;

public sealed class ShippedContentTests
{
    [Fact]
    public void ANewPlayerGoesFromTheFirstTaskToTheSecondAreaOpeningTheInventoryAndTheShop()
    {
        // The game grants the isle's decorations; here they are only counted.
        var decorations = 0;
        // The hooks go in through the install callback because the intro cutscene is already
        // activated by the time the host is returned. CanStart answers false, so the test never
        // has to play a cutscene.
        using var h = ProgressHost.WithInstall(
            () =>
            {
                MergeEngineServices.CutscenesPlayer.CanStart = () => false;
                MergeEngineServices.Rewards.Register<RewardIsleDecoration>((_, _) => decorations++);
            },
            ShippedDocuments());
        Assert.Contains("CutsceneActivated cutscene_intro", h.Events.Entries);

        var tasks = MergeEngineServices.Tasks;
        var areas = new List<string>();
        var levels = new List<int>();
        while (tasks.ActiveTasks.Count > 0)
        {
            // Single makes a linear chain part of the test: two tasks active at once fail here,
            // and completing the last one must leave none, which ends the loop.
            var task = Assert.Single(tasks.ActiveTasks);
            foreach (var required in task.RequiredItems)
            {
                Board.Put(required.Item.UnnyId, required.Count);
            }

            Assert.True(tasks.IsTaskReady(task), task.UnnyId + " is ready once the board holds its items");
            Assert.True(tasks.CompleteTask(task));
            // One task can give enough for several levels, so this goes on until no further level
            // is ready.
            while (MergeEngineServices.UserLevel!.IsReadyToAdvanceLevel)
            {
                MergeEngineServices.UserLevel.TryIncreaseLevel();
            }

            areas.Add(task.Area!.UnnyId);
            // Max throws on an empty sequence, so a shipped task without required items fails
            // here.
            levels.Add(task.RequiredItems.Max(r => r.Item.Level));
            if (task.UnnyId == "task_bench")
            {
                Assert.True(MergeEngineServices.ContentLocks!.IsUnlocked(ContentId.Inventory));
            }
        }

        // Event tasks are left out of the expected count because the main chain does not lead to
        // them.
        Assert.Equal(ConfigRegistry.Current.GetAll<Task>().Count(t => t.Type is not (TaskType.RegularEvent or TaskType.LocationEvent)), tasks.CompletedTaskIds.Count);
        Assert.True(areas.Distinct().Count() >= 2);
        Assert.True(levels[^1] > levels[0] + 2, "later tasks need items of higher levels");
        Assert.True(MergeEngineServices.UserLevel!.CurrentLevel >= 3);
        Assert.True(MergeEngineServices.ContentLocks!.IsUnlocked(ContentId.Shop));
        Assert.True(decorations > 0, "the park's tasks give decorations of the isle");
        Assert.Empty(h.Events.Errors);
    }

    [Fact]
    public void EveryTextOfTheTasksAndCutscenesIsLocalized()
    {
        using var h = new ProgressHost(ShippedDocuments());
        var texts = JObject.Parse(File.ReadAllText(Path.Combine(ResourcesFolder(), "Localization", "en.json")));
        // A speaker's name key is built from the id with its first letter raised, so "anna" needs
        // "Characters/Anna".
        var keys = ConfigRegistry.Current.GetAll<Task>().Select(t => t.NameLoc)
            .Concat(ConfigRegistry.Current.GetAll<Cutscene>().SelectMany(c => c.Actions).SelectMany(a => a switch
            {
                CutsceneActionDialog dialog => new[] { dialog.TextLoc, "Characters/" + char.ToUpperInvariant(dialog.CharacterId[0]) + dialog.CharacterId[1..] },
                CutsceneActionHighlight highlight => new[] { highlight.TextLoc },
                _ => Array.Empty<string>(),
            }));

        var missing = keys.Where(k => texts[k] == null).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// GetFiles promises no order; the ordinal sort gives the documents the same order on each
    /// machine.
    /// </summary>
    internal static string[] ShippedDocuments() =>
        Directory.GetFiles(Path.Combine(ResourcesFolder(), "Content"), "*.json").OrderBy(f => f, StringComparer.Ordinal).Select(File.ReadAllText).ToArray();

    internal static string ResourcesFolder()
    {
        // Climbs from the test binaries towards the drive root, whose Parent is null, so the
        // output folder's depth does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var resources = Path.Combine(dir.FullName, "game", "resources");
            if (Directory.Exists(resources))
            {
                return resources;
            }
        }

        throw new DirectoryNotFoundException("game/resources not found above the test folder");
    }
}
