using Balancy.Models;
using Dravo.MergeEngine;
using Game.Scripts.LiveEvents;
using MergeEngine.Tests.Progress.Support;

namespace Game.Tests.LiveEvents;

/// <summary>The progress host with the game's live-event controllers installed (cutscenes held back) and a live-event timeline made before the sections start (anew at every boot).</summary>
internal sealed class LiveEventsHost : IDisposable
{
    private LiveEventLog? _events;

    public LiveEventsHost(string? savedProfile = null, params string[] documents)
    {
        Progress = ProgressHost.Create(savedProfile, Install, Booting, documents.Length > 0 ? documents : LiveEventContent.All);
    }

    public ProgressHost Progress { get; }

    public LiveEventLog Events => _events!;

    public static RegularEventController Fair => (RegularEventController)MergeEngineServices.InteractiveEvents.GetController("fair")!;

    public static int Amount(ResourceType resource) => MergeEngineServices.Resources.GetAmount(resource);

    /// <summary>The player reaches main level 2, which opens the fair.</summary>
    public static void ReachLevel2() => MergeEngineServices.UserLevel!.SetLevel(2);

    /// <summary>Opens the fair and plays past its start delay.</summary>
    public void StartFair()
    {
        ReachLevel2();
        Step(61);
        Assert.Equal(Dravo.MergeEngine.InteractiveEventState.Running, Fair.State);
    }

    /// <summary>Frames of a tenth of a second until <paramref name="seconds"/> of real and wall-clock time have passed.</summary>
    public void Step(double seconds) => Progress.Host.StepSeconds(seconds, 0.1f);

    public void Restart(double secondsAway = 0) => Progress.Restart(secondsAway);

    public void Dispose()
    {
        _events?.Dispose();
        Progress.Dispose();
    }

    /// <summary>The game's controllers, and no cutscene (the shipped intro would wait for its presentation).</summary>
    private static void Install()
    {
        LiveEventControllerFactory.Install();
        LiveEventControllerFactory.StartLocationEvents();
        MergeEngineServices.CutscenesPlayer.CanStart = () => false;
    }

    private void Booting()
    {
        _events?.Dispose();
        _events = new LiveEventLog();
    }
}
