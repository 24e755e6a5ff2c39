/*
 * Checks local notifications through a full trip: the game is brought into a state that calls for
 * one, sent to the background, moved past the due time and brought back. `Arrange` sets up that
 * state for one kind, switches off the others and returns the seconds until the notification is
 * due, with its text. The tests compare this with the platform's pending list and with the file in
 * the persistent data folder, which must agree. Further tests switch kinds off, restart with a
 * schedule on disk and start with a damaged file.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.Progress;
using Game.Scripts.Progress.Notifications;
using Game.Tests.Park;
using GameEngine;
using Services.Notifications;

namespace Game.Tests.Progress;

/// <summary>The local notifications of the booted game: what goes to the background is scheduled, kept on disk and cancelled on return.</summary>
public sealed class NotificationsTests : IDisposable
{
    private readonly ParkGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so that after a restart the tests talk to the manager then registered
    /// and not to one from the run before.
    /// </summary>
    private static NotificationsManager Manager => GameServices.Notifications!;

    private static string FilePath => Path.Combine(AppEnvironment.PersistentDataPath, PendingNotificationsFile.FileName);

    [Theory]
    [InlineData(NotificationKind.EnergyFull)]
    [InlineData(NotificationKind.GeneratorRecharged)]
    [InlineData(NotificationKind.EventEnding)]
    public void Each_trigger_is_scheduled_for_its_time_and_shown_once_it_comes_in_the_background(NotificationKind kind)
    {
        var expected = Arrange(kind, out var text);
        // Replaces the platform's sender with one that writes to the log, where the "Shown:" line
        // is looked for below.
        Manager.Platform.Sender = new LogNotificationSender();
        _game.Host.SetPaused(true);

        var scheduled = Manager.Platform.Pending.Single(n => n.Id == (int)kind);
        Assert.Equal(text, scheduled.Text);
        // Two seconds of slack on either side, since `expected` was worked out before the pause
        // and partly from running timers.
        Assert.InRange((scheduled.FireAt - EngineTime.Now).TotalSeconds, expected - 2, expected + 2);
        // The file yields newly read entries, so this match relies on `==` comparing notifications
        // by value.
        Assert.Contains(new PendingNotificationsFile(AppEnvironment.PersistentDataPath).Read(), n => n == scheduled);

        // Just before its time nothing is shown; past it, it is shown once and leaves the schedule.
        PassInBackground(expected - 5);
        Assert.DoesNotContain(Manager.Platform.Shown, n => n.Id == (int)kind);
        // With the wait above this adds up to `expected + 5`. Both checks thus stand 5 seconds
        // from the due time, further than the 2 seconds of slack allowed for it.
        PassInBackground(10);
        Assert.Single(Manager.Platform.Shown, n => n.Id == (int)kind);
        Assert.Contains(_game.Log, l => l.Contains("Shown: Merge Park: " + text, StringComparison.Ordinal));

        // Coming back must clear the pending list and the file together; entries left in the file
        // would be taken for a leftover schedule at the next start.
        _game.Host.SetPaused(false);
        Assert.Empty(Manager.Platform.Pending);
        Assert.Empty(new PendingNotificationsFile(AppEnvironment.PersistentDataPath).Read());
    }

    [Fact]
    public void A_kind_or_all_of_them_switched_off_is_not_scheduled()
    {
        Arrange(NotificationKind.EnergyFull, out _);
        // `Arrange` has already disabled the other kinds, so after this line no kind is left
        // enabled.
        Manager.Profile.DisabledKinds.Add(NotificationKind.EnergyFull);
        Assert.DoesNotContain(Manager.CreateSchedule(), n => n.Id == (int)NotificationKind.EnergyFull);
        // Clearing the list enables every kind again, so the empty schedule below can only come
        // from the main switch.
        Manager.Profile.DisabledKinds.Clear();
        Manager.SetEnabled(false);
        Assert.Empty(Manager.CreateSchedule());
    }

    [Fact]
    public void A_schedule_left_on_disk_by_a_quit_is_read_and_cancelled_at_the_next_start()
    {
        Arrange(NotificationKind.EnergyFull, out _);
        // Only `EnergyFull` is enabled at this point, which is why the log must speak of exactly 1
        // cancelled notification.
        _game.Restart();

        Assert.Contains(_game.Log, l => l.Contains("Cancel 1 notifications left by the last run", StringComparison.Ordinal));
        Assert.Empty(Manager.Platform.Pending);
        Assert.Empty(new PendingNotificationsFile(AppEnvironment.PersistentDataPath).Read());
    }

    [Theory]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 0, 0, 0 })]                      // another format version
    [InlineData(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, 0 })]                // cut short
    [InlineData(new byte[] { 1, 0, 0, 0, 255, 255, 255, 127 })]              // a count no schedule has
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 9 })]                   // bytes after the end
    public void A_damaged_file_is_set_aside_with_an_error_and_start_up_goes_on(byte[] content)
    {
        // The game quits before the bytes are written, so the damaged content is put in place
        // after that run has ended and is what the next start finds.
        _game.Host.Quit();
        File.WriteAllBytes(FilePath, content);
        _game.Restart();

        Assert.Contains(_game.Log, l => l.Contains("cannot be read", StringComparison.Ordinal) && l.Contains(PendingNotificationsFile.FileName, StringComparison.Ordinal));
        // The damaged file must be kept byte for byte under the suffixed name, so its content is
        // not lost when a new file is written.
        Assert.Equal(content, File.ReadAllBytes(FilePath + PendingNotificationsFile.DamagedSuffix));
        Assert.Equal("Main", Scenes.ActiveScene.Name);

        // The next trip to the background writes a sound file again.
        _game.Host.GoToBackground(1);
        Assert.Empty(new PendingNotificationsFile(AppEnvironment.PersistentDataPath).Read());
        // An empty result from `Read` does not by itself show that a file was written, so its
        // existence is checked too.
        Assert.True(File.Exists(FilePath));
    }

    /// <summary>
    /// Leaves the game with `kind` as the only enabled notification and its trigger pending.
    /// Returns the seconds from now until it is due. It adds to `DisabledKinds` without clearing
    /// it, so it expects a game on which nothing was disabled before.
    /// </summary>
    private double Arrange(NotificationKind kind, out string text)
    {
        Manager.Profile.DisabledKinds.AddRange(Enum.GetValues<NotificationKind>().Where(k => k != kind));
        switch (kind)
        {
            case NotificationKind.EnergyFull:
                MergeEngineServices.Resources.SetAmount(ResourceType.Energy, MergeEngineServices.Energy.MaxEnergy - 3, ResourceChangeReason.Cheats);
                text = "Your energy is full!";
                var restore = Balancy.DataEditor.ConfigRegistry.Current.GetSingle<ResourcesConfig>()!;
                // Three missing points take ceil(3 / amount) restores: the first comes after the
                // time left on the running timer, the others after a full interval each. An amount
                // of 1 gives the timer plus 2 intervals; an amount of 2 needs 2 restores and gives
                // the timer plus 1. Writing 3.0 keeps the division from being cut to a whole
                // number.
                return MergeEngineServices.Energy.TimeToNextRestore + ((Math.Ceiling(3.0 / restore.EnergyRestoreAmount) - 1) * restore.EnergyRestoreTime);
            case NotificationKind.GeneratorRecharged:
                var generator = MergeEngineServices.MainSpace.Items.First(i => i.Features.Get<SpawnItemsFeature>() is not null);
                var spawner = generator.Features.Get<SpawnItemsFeature>()!;
                // Taps until the generator refuses, because the wait being measured is the
                // cooldown that remains once its charges are used up.
                while (spawner.CanActivate())
                {
                    MergeEngineServices.MainSpace.Tap(generator.Cell);
                }

                text = "Your " + Game.Scripts.Merge.ItemTexts.Name(generator.Info) + " is ready again!";
                return spawner.RemainingCooldown;
            default:
                foreach (var task in new[] { "task_flowerpots", "task_bench" })
                {
                    ParkGame.PutItemsOf(task);
                    Assert.True(MergeEngineServices.Tasks.CompleteTask(ParkGame.Record<Balancy.Models.Task>(task)));
                }

                // An event must be running after this time; if the tasks or the event's timing
                // change in the content, the `NotNull` check below is what fails.
                _game.StepSeconds(70);

                var running = MergeEngineServices.InteractiveEvents.ActiveControllers.FirstOrDefault(c => c.State == InteractiveEventState.Running);
                Assert.NotNull(running);
                text = Services.LiveOps.LiveOpsService.Current.Localize(running.Config.NameLoc) + " is about to end: come and finish it!";
                // The reminder comes ahead of the end by the manager's lead time, so that lead is
                // taken off the time left.
                return running.TimeLeft - NotificationsManager.EventEndingLead.TotalSeconds;
        }
    }

    /// <summary>
    /// Moves the paused host's time on without resuming it. The method is private and found by
    /// name, so renaming it in `EngineHost` still compiles but breaks this call at run time.
    /// </summary>
    private void PassInBackground(double seconds)
    {
        var method = typeof(EngineHost).GetMethod("PassBackgroundTime", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        method.Invoke(_game.Host, new object[] { seconds });
    }
}
