/*
 * Simulates a player working through the park's location tasks in a booted ParkGame and asserts
 * how long it takes and how energy holds out. The theory seeds the merge engine's randomness, then
 * gives each active location task to the nested Player, which collects, merges or spawns until the
 * task is ready and then completes it. All play time goes through Pass, which steps the host and
 * adds the same seconds to the player's clock, so the two advance together. Energy totals come
 * from the ResourceChangedEvent subscription, which must be in place before the first task. The
 * helpers read the static MergeEngineServices, so a ParkGame must be alive while they run.
 */
using System.Globalization;
using System.Text;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using GameEngine;
using Xunit.Abstractions;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using Task = Balancy.Models.Task;

namespace Game.Tests.Park;

/// <summary>
/// The shipped park tasks played in order by a player who taps generators, merges what the task needs, collects coins
/// and energy and waits when energy or the generators run out (no purchases, no ads). Each of its actions takes a
/// player's time on the game's clocks; the table of minutes and energy per task goes to the test output.
/// </summary>
public sealed class FirstHourTests
{
    /// <summary>
    /// Seconds charged per action. They feed both the game's clocks and the measured total, so
    /// changing one moves the minutes that the 50 to 90 range checks.
    /// </summary>
    private const float TapSeconds = 1.5f;
    private const float MergeSeconds = 2.5f;
    private const float TaskSeconds = 15f;
    private const float WaitSeconds = 2f;

    private readonly ITestOutputHelper _output;

    public FirstHourTests(ITestOutputHelper output) => _output = output;

    /// <summary>A player past the intro whose energy refills at the content's pace: the control group of the refill split test.</summary>
    private static string InTheControlGroup()
    {
        // Only the SplitTests section is replaced. The profile text must hold a Profile object, or
        // the indexing throws.
        var profile = Newtonsoft.Json.Linq.JObject.Parse(ParkGame.AfterTheIntro);
        profile["Profile"]!["SplitTests"] = Newtonsoft.Json.Linq.JObject.Parse("""{"Tests":[{"TestName":"EnergyRefill","Variant":"Default","IsActive":true}]}""");
        return profile.ToString();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_park_tasks_take_about_an_hour_of_play_paced_by_energy(int luck)
    {
        using var game = new ParkGame(InTheControlGroup());
        // A fixed seed per case lets a failing run be repeated with the same luck.
        MergeEngineServices.Random = new Random(luck);
        var player = new Player(game);
        EventsController.Subscribe<ResourceChangedEvent>(player, player.Count);
        var table = new StringBuilder("task                 area             min  spent  gained  energy\n");
        var rows = new List<(string Area, double Minutes, int Spent)>();
        var tasks = MergeEngineServices.Tasks;
        // The active tasks are read again after each completion, so tasks opened by the last one
        // are picked up. The loop ends when no location task is active, which alone does not prove
        // that all were done.
        while (tasks.ActiveTasks.FirstOrDefault(t => t.Type == TaskType.Location) is { } task)
        {
            // Snapshots of running totals; the row stores differences. If Spent goes from 40 to 65
            // during a task, its row says 25.
            var (start, spent, gained) = (player.Seconds, player.Spent, player.Gained);
            player.Play(task);
            var minutes = (player.Seconds - start) / 60;
            rows.Add((task.Area!.UnnyId, minutes, player.Spent - spent));
            table.AppendLine(CultureInfo.InvariantCulture, $"{task.UnnyId,-20} {task.Area.UnnyId,-15} {minutes,4:0.0} {player.Spent - spent,6} {player.Gained - gained,7} {Player.Energy,7}");
        }

        table.AppendLine(CultureInfo.InvariantCulture, $"total {player.Seconds / 60:0} min, {player.Spent} energy spent, {player.Gained} gained ({player.GainedByReason()}), {player.WaitedSeconds / 60:0} min waited for energy");
        _output.WriteLine(table.ToString());

        // Compares the completed location tasks with the content's own count, so a task chain that
        // breaks off early fails here.
        var all = ConfigRegistry.Current.GetAll<Task>().Count(t => t.Type == TaskType.Location);
        Assert.Equal(all, tasks.CompletedTaskIds.Count(id => ConfigRegistry.Current.Get<Task>(id)!.Type == TaskType.Location));
        Assert.True(all >= 20, table.ToString());
        Assert.True(rows.Select(r => r.Area).Distinct().Count() >= 4, table.ToString());
        Assert.InRange(player.Seconds / 60, 50, 90);

        // Later tasks take longer than the first ones, and the player waits on energy without being stuck on it.
        var third = rows.Count / 3;
        // With 21 rows a third is 7: if the first seven average 1.5 minutes, the last seven must
        // average more than 3.
        Assert.True(rows.Take(third).Average(r => r.Minutes) * 2 < rows.Skip(rows.Count - third).Average(r => r.Minutes), table.ToString());
        // A share of the total time: in a 60 minute run, between 6 and 30 minutes of waiting pass.
        Assert.InRange(player.WaitedSeconds / player.Seconds, 0.1, 0.5);
        Assert.True(player.MaxEnergy <= 150, "energy piles up instead of being spent\n" + table);
        Assert.Empty(game.Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    private sealed class Player
    {
        private readonly ParkGame _game;
        private readonly Dictionary<ResourceChangeReason, int> _gainedByReason = new();

        public Player(ParkGame game) => _game = game;

        public double Seconds { get; private set; }

        /// <summary>
        /// The part of Seconds spent in waits that began without energy. Waits for generators while
        /// energy is left count in Seconds only.
        /// </summary>
        public double WaitedSeconds { get; private set; }

        public int Spent { get; private set; }

        public int Gained { get; private set; }

        public int MaxEnergy { get; private set; }

        public static int Energy => MergeEngineServices.Resources.GetAmount(ResourceType.Energy);

        private static MergeSpaceController Board => MergeEngineServices.MainSpace;

        public void Count(ResourceChangedEvent e)
        {
            if (e.resource != ResourceType.Energy)
            {
                return;
            }

            if (e.delta < 0)
            {
                // The delta is negative here, so subtracting it raises the total: a delta of -1
                // adds 1 to Spent.
                Spent -= e.delta;
            }
            else
            {
                Gained += e.delta;
                _gainedByReason[e.reason] = _gainedByReason.GetValueOrDefault(e.reason) + e.delta;
            }

            MaxEnergy = Math.Max(MaxEnergy, e.currentAmount);
        }

        public string GainedByReason() => string.Join(", ", _gainedByReason.Select(p => $"{p.Key} {p.Value}"));

        public void Play(Task task)
        {
            // Each round is one action or one wait. The guard turns a task that can never become
            // ready into a failure listing the board; 20000 rounds of pure waiting would be 40000
            // seconds, about 11 hours.
            for (var guard = 0; !MergeEngineServices.Tasks.IsTaskReady(task); guard++)
            {
                Assert.True(guard < 20000, task.UnnyId + " cannot be finished from the board:\n" + string.Join(", ", Board.Items));
                // The short circuit allows one action per round, in order of preference. Merging
                // turns two items into one, so it goes before a spawn that needs a free cell.
                if (!(Collect() || Merge(task) || Spawn(task)))
                {
                    // Read before time passes, because energy may refill during the step and the
                    // wait would then not be counted.
                    var waiting = Energy <= 0 && !MergeEngineServices.Energy.IsEnergyUnlimited;
                    Pass(WaitSeconds);
                    if (waiting)
                    {
                        WaitedSeconds += WaitSeconds;
                    }
                }
            }

            Assert.True(MergeEngineServices.Tasks.CompleteTask(task));
            Pass(TaskSeconds);
            // A loop, since one task's reward can be enough for more than one level.
            while (MergeEngineServices.UserLevel!.IsReadyToAdvanceLevel)
            {
                MergeEngineServices.UserLevel.TryIncreaseLevel();
            }

            Pass(1);
        }

        private void Pass(float seconds)
        {
            _game.Host.Step(seconds);
            Seconds += seconds;
            // Checked after the step, so a window opened during it is closed before the next
            // action. Closing costs time too: a tap of 1.5 seconds that opens a window takes 2.
            if (WindowsManager.Instance.HasAnyCurrentWindow)
            {
                WindowsManager.Instance.CloseAll();
                _game.Host.Step(0.5f);
                Seconds += 0.5f;
            }
        }

        /// <summary>Taps what gives something at once: coins and energy, a gift, the rocket and endless energy once energy runs low.</summary>
        private bool Collect()
        {
            foreach (var item in Board.Items)
            {
                if (item.ModifierType != ItemModifierType.None || item.IsBusy)
                {
                    continue;
                }

                // The first feature alone decides. An item without features gives null, which
                // falls to the default arm and is left alone.
                var first = item.Info.Features.FirstOrDefault();
                var wanted = first switch
                {
                    ItemFeatureGiveResource => true,
                    ItemFeatureFixedSpawnItems => Board.FreeCellsCount > 3,
                    ItemFeatureUnlimitedEnergy or ItemFeatureSpeedUpCooldown => Energy < 5,
                    _ => false,
                };
                // Returning right after a successful tap also keeps the loop from going on over a
                // changed board.
                if (wanted && item.Features.CanActivate() && Board.Tap(item.Cell))
                {
                    Pass(TapSeconds);
                    return true;
                }
            }

            return false;
        }

        /// <summary>Merges two items of a chain the task needs, below the level it needs, keeping those it will hand in.</summary>
        private bool Merge(Task task)
        {
            foreach (var (chain, needs) in Needs(task))
            {
                // Items of the highest needed level are never merged, as the loop below stops one
                // level short of it.
                var top = needs.Keys.Max();
                for (var level = 1; level < top; level++)
                {
                    // Skips as many items as the task takes at this level before pairing. If it
                    // needs one of level 2, three such items leave two to merge, while two leave
                    // one spare and no merge. The list is built before the merge changes the
                    // board.
                    var spare = Board.Items.Where(i => i.Info.Chain.UnnyId == chain && i.Info.Level == level && i.ModifierType == ItemModifierType.None && !i.IsBusy)
                        .Skip(needs.GetValueOrDefault(level)).Take(2).ToList();
                    if (spare.Count == 2 && Board.MergeItems(spare[0], spare[1]) is not null)
                    {
                        Pass(MergeSeconds);
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>Taps a generator of a chain that still lacks items, free spawns first.</summary>
        private bool Spawn(Task task)
        {
            // Chains whose board items already suffice are left out, so no energy goes into
            // surplus items.
            var lacking = Needs(task).Where(n => Lacks(n.Key, n.Value)).Select(n => n.Key).ToHashSet();
            var generators = Board.Items
                .Where(i => i.ModifierType == ItemModifierType.None && i.Features.Get<SpawnItemsFeature>() is { } spawner && spawner.CanActivate() && lacking.Contains(MainChain(spawner)))
                .OrderByDescending(i => i.Features.Get<SpawnItemsFeature>()!.Model.FreeSpawn);
            foreach (var generator in generators)
            {
                // Without energy only free generators are tapped, unless unlimited energy is
                // running.
                if (!generator.Features.Get<SpawnItemsFeature>()!.Model.FreeSpawn && Energy <= 0 && !MergeEngineServices.Energy.IsEnergyUnlimited)
                {
                    continue;
                }

                if (Board.FreeCellsCount > 0 && Board.Tap(generator.Cell))
                {
                    Pass(TapSeconds);
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// A generator counts for the chain of its heaviest spawn only: weights 70 and 30 give the
        /// chain of the 70. On a tie the first listed wins, and an empty spawn list throws.
        /// </summary>
        private static string MainChain(SpawnItemsFeature spawner) =>
            spawner.Model.SpawnItems.OrderByDescending(s => s.Weight).First().Item.Chain.UnnyId;

        /// <summary>Per chain of the task, how many items of each level it takes.</summary>
        private static Dictionary<string, Dictionary<int, int>> Needs(Task task) =>
            task.RequiredItems.GroupBy(r => r.Item.Chain.UnnyId).ToDictionary(g => g.Key, g => g.ToDictionary(r => r.Item.Level, r => r.Count));

        /// <summary>Whether the chain's plain items on the board, merged as far as they go, still fall short of what is needed.</summary>
        private static bool Lacks(string chain, Dictionary<int, int> needs)
        {
            // Walks up the levels, carrying merge results. For one item of level 3, three of level
            // 1 and one of level 2 are enough: level 1 carries 1, level 2 then has 2 and carries
            // 1, and level 3 has 1.
            var top = needs.Keys.Max();
            var carry = 0;
            for (var level = 1; level <= top; level++)
            {
                var have = carry + Board.Items.Count(i => i.Info.Chain.UnnyId == chain && i.Info.Level == level && i.ModifierType == ItemModifierType.None);
                var need = needs.GetValueOrDefault(level);
                if (level == top)
                {
                    return have < need;
                }

                // Only what exceeds this level's need is merged upwards, in pairs; an odd item
                // stays behind.
                carry = Math.Max(0, have - need) / 2;
                if (have < need)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
