/*
 * Runs the startup that loads the live content into ConfigRegistry, with good content, partly
 * broken content and a forced failure. In each case the callback must come, so that the game can
 * go on. The tests work through static state: the constructor sets the resource root and
 * LiveOpsService.Current before Start is called, and Dispose empties the registry.
 */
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
        // The registry is static and would otherwise carry its records into tests that run later.
        ConfigRegistry.Current = ConfigRegistry.Empty;
        _host.Dispose();
    }

    [Fact]
    public void ShippedContentBecomesTheCurrentRegistry()
    {
        var done = false;

        LiveOpsStartup.Start(() => done = true);

        // Nothing steps the host in between, so the callback has to run before Start returns.
        Assert.True(done);
        Assert.Empty(ConfigRegistry.Current.Errors);
        Assert.NotEmpty(ConfigRegistry.Current.GetAll<MergeChain>());
        Assert.Equal("s", LiveOpsService.Current.Localize("Time/S"));
    }

    [Fact]
    public void ContentThatBreaksTheLoaderNeverStallsTheStartAndTheValidRecordsLoad()
    {
        // Two records are broken: one has a number of 30 digits, far beyond a 64-bit integer, and
        // one has a number as its id. They match the two errors expected below, and "soft" must
        // still load.
        LiveOpsService.Current = new LiveOpsService(new OneDocument(@"{ ""Resources"": [ { ""UnnyId"": ""soft"", ""Type"": ""Soft"" },
                { ""UnnyId"": ""big"", ""StartAmount"": 123456789012345678901234567890 }, { ""UnnyId"": 1e26 } ] }"), () => _host.DataPath);
        var done = false;

        LiveOpsStartup.Start(() => done = true);

        Assert.True(done);
        Assert.NotNull(ConfigRegistry.Current.Get<Resource>("soft"));
        Assert.Equal(2, ConfigRegistry.Current.Errors.Count);
    }

    [Fact]
    public void FailedStartGoesOnWithAnEmptyConfiguration()
    {
        // Puts a record in first, so that a count of 0 afterwards shows the failed start replaced
        // the old configuration.
        ConfigRegistry.Current = ConfigLoader.Load(new[] { new ConfigDocument("Old", "{ \"Resources\": [ { \"UnnyId\": \"r\" } ] }") });
        LiveOpsService.Current.Faults.FailNextStartWith = "no content";
        var done = false;

        LiveOpsStartup.Start(() => done = true);

        Assert.True(done);
        Assert.Equal(0, ConfigRegistry.Current.Count);
    }

    private sealed class OneDocument : ILiveOpsContentSource
    {
        private readonly string _text;

        public OneDocument(string text)
        {
            _text = text;
        }

        /// <summary>
        /// Offers a single name in the content folder and none elsewhere, so the document is listed
        /// once and other folders look empty.
        /// </summary>
        public IReadOnlyList<string> ListTexts(string folder) => folder == LiveOpsService.ContentFolder ? new[] { folder + "/Resources" } : Array.Empty<string>();

        public string? LoadText(string name) => name.StartsWith(LiveOpsService.ContentFolder + "/", StringComparison.Ordinal) ? _text : null;
    }
}
