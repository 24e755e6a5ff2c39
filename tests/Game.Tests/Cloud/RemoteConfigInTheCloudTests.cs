/*
 * Boots the game on a CloudDevice against the storage server and checks which remote configuration
 * it ends up using. Each test prepares the server, and where needed the local cache, before
 * starting the device, because the document is fetched during the start. The values "Hard" and
 * "Light" tell the served document from the cached one, and the log shows how far the start has
 * come.
 */
using Dravo.RemoteConfig;

namespace Game.Tests.Cloud;

/// <summary>The game's start with the cloud services on: the remote-configuration document from the storage server, and a download that fails.</summary>
[Collection(CloudCollection.Name)]
public sealed class RemoteConfigInTheCloudTests : IDisposable
{
    private const string Served = """{"Version":40,"Parameters":{"MinVersionIOS":"1.0.0","AdContentForOrganicPlayers":"Hard","EnableTarnwickCrossPromoForIOS":false}}""";

    private readonly CloudServices _services;
    private readonly CloudDevice _device;

    public RemoteConfigInTheCloudTests(CloudServices services)
    {
        _services = services;
        _services.Reset();
        _device = new CloudDevice(services);
    }

    /// <summary>
    /// Built from the device's own folder, so a test can place a cached document there before the
    /// start or read it afterwards.
    /// </summary>
    private string CachePath => Path.Combine(_device.Folder, RemoteConfigController.FolderName, RemoteConfigController.LocalConfigFileName);

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_served_document_is_cached_and_read_before_the_version_gate()
    {
        _services.StoreRemoteConfig(Served);

        _device.Start(until: "[BootRunner] Minimum version in");

        Assert.Equal("Hard", RemoteConfigController.Instance.GetString("AdContentForOrganicPlayers"));
        Assert.Equal(Served, File.ReadAllText(CachePath));
        var log = _device.Log.ToList();
        // Positions in the log stand for order in time: the download must be logged before the
        // version check.
        Assert.True(
            log.FindIndex(l => l.StartsWith("[FirebaseStorageController] File downloaded with size: ", StringComparison.Ordinal))
            < log.FindIndex(l => l.StartsWith("[BootRunner] Minimum version in", StringComparison.Ordinal)));
        // The start above stopped at the version check; the cross-promotion service is read only
        // once the main scene is up.
        _device.StepUntilLogged("[BootRunner] Main scene in");
        Assert.False(Game.Scripts.Progress.GameServices.CrossPromo!.IsEnabled);
    }

    /// <summary>
    /// In turn: a document cut off before its two closing braces, one without a Version, a missing
    /// object, and a valid document that the delay keeps from arriving in time.
    /// </summary>
    public static TheoryData<string?, string?> Failures => new()
    {
        // what the server does, what it serves
        { null, "{\"Version\":41,\"Parameters\":{\"AdContentForOrganicPlayers\":\"Hard\"" },
        { null, "{\"Parameters\":{\"AdContentForOrganicPlayers\":\"Hard\"}}" },
        { "404", null },
        { "delay", Served },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_starts_on_the_newer_local_copy_within_the_time_out_and_keeps_the_cache(string? fault, string? served)
    {
        // Version 30 is lower than the served 40 and 41, so a wrongly accepted download would show
        // as "Hard".
        const string cached = """{"Version":30,"Parameters":{"MinVersionIOS":"1.0.0","AdContentForOrganicPlayers":"Light"}}""";
        Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
        File.WriteAllText(CachePath, cached);
        if (served != null)
        {
            _services.StoreRemoteConfig(served);
        }

        if (fault != null)
        {
            _services.Fault(fault, "GET");
        }

        // The download's time-out is ten seconds of real time: run the engine's real time faster than the wall clock.
        _device.TimeScale = 8;
        // At a scale of 8 the ten seconds pass in about 1.25 seconds of wall-clock time.
        _device.Start(until: "[BootRunner] Minimum version in");

        Assert.Equal("Light", RemoteConfigController.Instance.GetString("AdContentForOrganicPlayers"));
        // Neither a broken document nor a failed request may overwrite the cached file, so it is
        // compared as a whole.
        Assert.Equal(cached, File.ReadAllText(CachePath));
        Assert.Contains("[RemoteConfigController] Reading local json from persistentDataPath", _device.Log);
    }
}
