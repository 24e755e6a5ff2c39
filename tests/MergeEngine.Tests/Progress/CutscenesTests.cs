/*
 * Follows cutscenes from activation through the player's queue to completion, mostly by comparing
 * the exact order of recorded events. Handlers are registered in the install callback, because the
 * intro becomes active during start-up and would otherwise meet no handler. A ManualAction stays
 * current until the test completes it, which lets a test stop between actions. Finishing task_a is
 * not needed here: the tests activate cs_tip by activating task_b.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Cutscenes;
using MergeEngine.Tests.Progress.Support;
using Task = Balancy.Models.Task;

namespace MergeEngine.Tests.Progress;

public sealed class CutscenesTests
{
    private static readonly string[] Content = { TestContent.Items, TestContent.Tasks, TestContent.Cutscenes };

    /// <summary>
    /// The number after the action's name is its index in the cutscene. The end of the actions is
    /// announced as "none, -1".
    /// </summary>
    private static readonly string[] IntroStarted =
    {
        "CutsceneActivated cs_intro",
        "info: [CutscenesPlayer] StartCutscene cs_intro",
        "CutsceneStarted cs_intro",
        "CutsceneActionStarted CutsceneActionWait, 0, cs_intro",
    };

    [Fact]
    public void TheIntroStartsAtOnceAndAnnouncesEachActionThenTheEnd()
    {
        using var h = ProgressHost.WithInstall(Install, Content);
        Assert.Equal(IntroStarted, Timeline(h));

        h.Events.Clear();
        // The first call ends the wait at index 0 and the second ends the dialog at index 1, after
        // which nothing is left to play.
        ManualAction.CompleteCurrent();
        ManualAction.CompleteCurrent();

        Assert.Equal(new[]
        {
            "CutsceneActionStarted CutsceneActionDialog, 1, cs_intro",
            "CutsceneActionStarted none, -1, cs_intro",
            "CutsceneCompleted cs_intro",
        }, Timeline(h));
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(h.Record<Cutscene>("cs_intro")));
        Assert.False(MergeEngineServices.CutscenesPlayer.IsPlaying);
    }

    [Fact]
    public void CutscenesPlayOneAfterAnotherAndAnActionWithoutHandlerIsSkipped()
    {
        // Only the wait action gets a handler, so both dialogs, index 1 of cs_intro and index 0 of
        // cs_tip, have to be skipped.
        using var h = ProgressHost.WithInstall(() => ManualAction.Register<CutsceneActionWait>(), Content);
        MergeEngineServices.Tasks.ActivateTask(h.Record<Task>("task_b"));
        // The intro is still held by its wait action, so cs_tip has to queue behind it.
        Assert.Equal(new[] { "cs_tip" }, MergeEngineServices.CutscenesPlayer.Queue.Select(c => c.UnnyId));
        h.Events.Clear();

        ManualAction.CompleteCurrent();

        // One completed wait runs everything that follows: the intro ends fully before cs_tip
        // starts, and cs_tip runs to its end without another call, as its dialog is skipped too.
        Assert.Equal(new[]
        {
            "error: [CutsceneRunner] No handler for cutscene action CutsceneActionDialog (1 of cutscene cs_intro); it is skipped",
            "CutsceneActionStarted none, -1, cs_intro",
            "CutsceneCompleted cs_intro",
            "info: [CutscenesPlayer] StartCutscene cs_tip",
            "CutsceneStarted cs_tip",
            "error: [CutsceneRunner] No handler for cutscene action CutsceneActionDialog (0 of cutscene cs_tip); it is skipped",
            "CutsceneActionStarted none, -1, cs_tip",
            "CutsceneCompleted cs_tip",
        }, Timeline(h));
    }

    [Fact]
    public void OnlyASkippableCutsceneCanBeSkippedAndItsActionIsStopped()
    {
        using var h = ProgressHost.WithInstall(Install, Content);
        var player = MergeEngineServices.CutscenesPlayer;
        // The intro cannot be skipped, so Skip returns false and leaves it playing; the two
        // completions below are still needed to finish it.
        Assert.False(player.Skip());
        ManualAction.CompleteCurrent();
        ManualAction.CompleteCurrent();
        MergeEngineServices.Tasks.ActivateTask(h.Record<Task>("task_b"));
        h.Events.Clear();

        Assert.True(player.Skip());

        // The entry gives the action type and its index, here the first action of cs_tip.
        Assert.Equal(new[] { "CutsceneActionDialog 0" }, ManualAction.Stopped);
        Assert.Equal(new[] { "CutsceneActionStarted none, -1, cs_tip", "CutsceneCompleted cs_tip" }, Timeline(h));
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ACutsceneBlockedWhilePlayingEndsAsCompletedAndItsActionIsStopped()
    {
        // With the intro already completed and cs_tip saved as active, cs_tip plays straight after
        // loading. Completing task_c is then what blocks it.
        const string Saved = @"{ ""Profile"": { ""Tasks"": { ""ActiveTasks"": [ ""task_c"" ], ""CompletedTasks"": [ ""task_a"", ""task_b"" ] },
            ""Cutscenes"": { ""ActiveCutscenes"": [ ""cs_tip"" ], ""CompletedCutscenes"": [ ""cs_intro"" ] },
            ""ContentLocks"": { ""UnlockedContents"": [ 4 ] } } }";
        using var h = ProgressHost.Create(Saved, Install, Content);
        Assert.Equal("cs_tip", MergeEngineServices.CutscenesPlayer.CurrentCutscene?.UnnyId);
        h.Events.Clear();

        MergeEngineServices.Tasks.CompleteTask(h.Record<Task>("task_c"));

        Assert.Equal(new[] { "CutsceneActionDialog 0" }, ManualAction.Stopped);
        // The order is the reverse of a skip: the completion is announced first, and the player's
        // end of actions comes after it.
        Assert.Equal(new[] { "CutsceneCompleted cs_tip", "CutsceneActionStarted none, -1, cs_tip" }, Timeline(h));
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(h.Record<Cutscene>("cs_tip")));
    }

    [Fact]
    public void ADoneCutsceneIsNeitherCompletedNorActivatedAgain()
    {
        using var h = ProgressHost.WithInstall(Install, Content);
        var intro = h.Record<Cutscene>("cs_intro");
        var cutscenes = MergeEngineServices.Cutscenes;
        // The intro is completed directly while it is still playing; the events of that first,
        // valid completion are cleared away.
        cutscenes.CompleteCutscene(intro);
        h.Events.Clear();

        cutscenes.CompleteCutscene(intro);
        cutscenes.BlockCutscene(intro);
        cutscenes.ActivateCutscene(intro);

        // Complete, block and activate are each refused with the same error, and no cutscene event
        // is fired.
        Assert.Equal(new[]
        {
            "error: [CutscenesManager] Cutscene cs_intro is already completed",
            "error: [CutscenesManager] Cutscene cs_intro is already completed",
            "error: [CutscenesManager] Cutscene cs_intro is already completed",
        }, Timeline(h));
    }

    [Fact]
    public void ACutsceneStillActiveAtQuitIsAnnouncedAndPlayedAgainAfterARestart()
    {
        using var h = ProgressHost.WithInstall(Install, Content);
        // The restart comes after action 0 has finished, yet the expected timeline begins with
        // action 0 again: progress inside a cutscene does not survive a restart.
        ManualAction.CompleteCurrent();

        h.Restart();

        Assert.Equal(IntroStarted, Timeline(h));
    }

    [Fact]
    public void TheGameGateHoldsCutscenesBack()
    {
        using var h = ProgressHost.WithInstall(() =>
        {
            Install();
            // The gate must be closed during install, because start-up would play the intro before
            // the test body gets control.
            MergeEngineServices.CutscenesPlayer.CanStart = () => false;
        }, Content);
        var player = MergeEngineServices.CutscenesPlayer;
        Assert.False(player.IsPlaying);
        Assert.Equal(new[] { "CutsceneActivated cs_intro" }, Timeline(h));

        player.CanStart = () => true;
        // Once the gate is open, TryPlayNext starts the waiting cutscene and reports that with
        // true.
        Assert.True(player.TryPlayNext());

        Assert.Equal("cs_intro", player.CurrentCutscene?.UnnyId);
    }

    [Fact]
    public void SavedCutscenesThatLeftTheContentAreKeptOutOfPlay()
    {
        // cs_gone and cs_old are missing from the content, one from each list, while cs_intro is
        // known and completed and therefore does not play.
        const string Saved = @"{ ""Profile"": { ""Cutscenes"": { ""ActiveCutscenes"": [ ""cs_gone"" ], ""CompletedCutscenes"": [ ""cs_intro"", ""cs_old"" ] } } }";
        using var h = ProgressHost.WithSavedProfile(Saved, Content);

        Assert.Empty(MergeEngineServices.Cutscenes.ActiveCutscenes);
        Assert.True(MergeEngineServices.Cutscenes.IsCutsceneCompleted(h.Record<Cutscene>("cs_intro")));
        Assert.Empty(h.Log.Errors);
        Assert.Contains("[CutscenesManager] Saved cutscene \"cs_old\" is not in the content; it is kept for a later start and left out of play", h.Log.Warnings);
        h.Restart();
        // The unknown id must still be in the file after being loaded and saved, in its old place
        // behind cs_intro.
        Assert.Contains("\"CompletedCutscenes\":[\"cs_intro\",\"cs_old\"]", File.ReadAllText(Dravo.Profile.ProfileController.GetMainProfileFilePath()));
    }

    private static void Install()
    {
        ManualAction.Register<CutsceneActionWait>();
        MergeEngineServices.CutsceneActions.Register<CutsceneActionDialog>(_ => new ManualAction());
    }

    /// <summary>
    /// The "Cutscene" filter takes in activation, start, action and completion events; the other
    /// two add the player's log lines and the errors.
    /// </summary>
    private static string[] Timeline(ProgressHost h) => h.Events.Only("Cutscene", "info: [CutscenesPlayer]", "error:");
}
