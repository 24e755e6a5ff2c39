/*
 * Plays the shipped picnic event with the shipped content files, to prove that the data can be
 * finished and not just loaded. It completes park tasks until the event opens, checks the event's
 * times and sizes against limits, plays both queues to the top level and compares the payout with
 * the rewards listed. ResourcesFolder finds the content by walking up from the test's output
 * folder.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.LiveEvents;
using MergeEngine.Tests.Progress.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.LiveEvents;

public sealed class ShippedLiveEventTests
{
    [Fact]
    public void TheShippedEventOpensEarlyAndIsPlayedToItsRewardsWithTheShippedItems()
    {
        using var h = new LiveEventsHost(null, ShippedDocuments());
        var tasks = MergeEngineServices.Tasks;
        var parkTasks = 0;
        RegularEventController? picnic = null;
        while (picnic == null)
        {
            // First throws when no location task is active, which ends the loop with a failure if
            // the park runs out of tasks before the event opens.
            var task = tasks.ActiveTasks.First(t => t.Type == TaskType.Location);
            foreach (var required in task.RequiredItems)
            {
                Board.Put(required.Item.UnnyId, required.Count);
            }

            // Has to succeed, or the same task would be picked again without end.
            Assert.True(tasks.CompleteTask(task));
            parkTasks++;
            picnic = MergeEngineServices.InteractiveEvents.GetActiveEventController(InteractiveEventType.RegularEvent) as RegularEventController;
        }

        Assert.True(parkTasks <= 3, "the event opens within the first park tasks");
        Assert.InRange(picnic.Config.StartDelay, 30, 120);
        // In seconds, 1800 to 3600: half an hour to an hour of play.
        Assert.InRange(picnic.Config.Duration, 30 * 60, 60 * 60);
        Assert.True(picnic.Config.FirstTasks.TasksQueue.Count + picnic.Config.SecondTasks.TasksQueue.Count >= 3);
        Assert.True(picnic.Shop!.Offers.Count >= 2);
        h.Step(picnic.Config.StartDelay + 1);
        Assert.Equal(InteractiveEventState.Running, picnic.State);

        // Every task of both queues, with the items they ask for put on the board, is enough for the top level.
        foreach (var queue in new[] { RegularEventQueue.FirstQueue, RegularEventQueue.SecondQueue, RegularEventQueue.FirstQueue })
        {
            // Stops as soon as the top level is reached, and passes over a queue that has no
            // current task. The first queue is visited again at the end for tasks that became
            // current there while the second was played.
            while (picnic.State == InteractiveEventState.Running && picnic.GetCurrentTask(queue) is { } task)
            {
                foreach (var required in task.RequiredItems)
                {
                    Board.Put(required.Item.UnnyId, required.Count);
                }

                Assert.True(picnic.CompleteTask(queue), task.UnnyId);
            }
        }

        Assert.Equal(InteractiveEventState.Completed, picnic.State);
        var rewards = picnic.EarnedRewards;
        // Levels count from 1, so a top level of 4 needs three level-ups.
        Assert.Equal(picnic.LevelController!.MaxLevel - 1, picnic.LevelController.Config.LevelUps.Count);
        Assert.NotEmpty(rewards);
        // Read before Collect, so that the payout can be compared with the sum of the gem rewards;
        // rewards of other kinds are left out of that sum.
        var hard = LiveEventsHost.Amount(ResourceType.Hard);
        Assert.True(picnic.Collect());
        Assert.Equal(hard + rewards.OfType<RewardResource>().Where(r => r.ResourceAmount.Resource == ResourceType.Hard).Sum(r => r.ResourceAmount.Amount), LiveEventsHost.Amount(ResourceType.Hard));
        Assert.Empty(h.Events.Errors);

        var texts = JObject.Parse(File.ReadAllText(Path.Combine(ResourcesFolder(), "Localization", "en.json")));
        // The indexer gives null for a missing key, so this fails when the event's name has no
        // English text.
        Assert.NotNull(texts[picnic.Config.NameLoc]);
    }

    /// <summary>
    /// Ordinal order gives the same load order on every machine.
    /// </summary>
    private static string[] ShippedDocuments() =>
        Directory.GetFiles(Path.Combine(ResourcesFolder(), "Content"), "*.json").OrderBy(f => f, StringComparer.Ordinal).Select(File.ReadAllText).ToArray();

    private static string ResourcesFolder()
    {
        // Climbs one parent at a time, since the depth of the output folder depends on the build;
        // the nearest game/resources wins.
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
