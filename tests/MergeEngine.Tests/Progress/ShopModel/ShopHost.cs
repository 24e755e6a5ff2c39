using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Shop;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress.ShopModel;

/// <summary>The progress host on the shop content, with a shop timeline that starts before the sections (anew at every restart).</summary>
internal sealed class ShopHost : IDisposable
{
    private ShopEventLog? _events;

    public ShopHost(string? savedProfile = null, params string[] documents)
        : this(savedProfile, null, documents)
    {
    }

    private ShopHost(string? savedProfile, Action? installed, string[] documents)
    {
        Progress = ProgressHost.Create(savedProfile, installed, Booting, documents.Length > 0 ? documents : ShopContent.All);
    }

    public ProgressHost Progress { get; }

    public ShopEventLog Events => _events!;

    public static ShopManager Shop => MergeEngineServices.Shop;

    /// <summary>Runs <paramref name="installed"/> after the services are made, at every boot.</summary>
    public static ShopHost WithInstall(Action installed, params string[] documents) => new(null, installed, documents);

    public static void Unlock(ContentId content) => MergeEngineServices.ContentLocks!.UnlockContent(content);

    public static void Lock(ContentId content) => MergeEngineServices.ContentLocks!.LockContent(content);

    public static void Give(ResourceType resource, int amount) => MergeEngineServices.Resources.Add(resource, amount, ResourceChangeReason.Cheats);

    public static int Amount(ResourceType resource) => MergeEngineServices.Resources.GetAmount(resource);

    /// <summary>One frame in which <paramref name="seconds"/> of real (and wall-clock) time pass.</summary>
    public void Pass(double seconds) => Progress.Host.Step(realDelta: seconds);

    public void Restart(double secondsAway = 0) => Progress.Restart(secondsAway);

    public void Dispose()
    {
        _events?.Dispose();
        Progress.Dispose();
    }

    private void Booting()
    {
        _events?.Dispose();
        MergeEngineServices.Random = new Random(7);
        _events = new ShopEventLog();
    }
}
