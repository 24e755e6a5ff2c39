using Balancy.DataEditor;
using Balancy.Models;
using Game.Scripts.Startup;
using GameEngine;
using Services.LiveOps;

namespace Game.Tests;

public sealed class LiveOpsStartupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LiveOpsStartupTests()
    {
        PackagedResources.RootPath = Path.Combine(AppContext.BaseDirectory, "Resources");
        LiveOpsService.Current = new LiveOpsService(new PackagedContentSource(), () => _host.DataPath);
    }

    public void Dispose()
    {
        ConfigRegistry.Current = ConfigRegistry.Empty;
        _host.Dispose();
    }

    [Fact]
    public void ShippedContentBecomesTheCurrentRegistry()
    {
        var done = false;

        LiveOpsStartup.Start(() => done = true);

        Assert.True(done);
        Assert.Empty(ConfigRegistry.Current.Errors);
        Assert.NotEmpty(ConfigRegistry.Current.GetAll<MergeChain>());
        Assert.Equal("s", LiveOpsService.Current.Localize("Time/S"));
    }

    [Fact]
    public void FailedStartGoesOnWithAnEmptyConfiguration()
    {
        ConfigRegistry.Current = ConfigLoader.Load(new[] { new ContentDocument("Old", "{ \"Resources\": [ { \"UnnyId\": \"r\" } ] }") });
        LiveOpsService.Current.Faults.FailNextStartWith = "no content";
        var done = false;

        LiveOpsStartup.Start(() => done = true);

        Assert.True(done);
        Assert.Equal(0, ConfigRegistry.Current.Count);
    }
}
