using GameEngine;

namespace Engine.Tests.Core;

public sealed class PackagedResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
    private readonly string _previousRoot = PackagedResources.RootPath;

    public PackagedResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Settings"));
        Directory.CreateDirectory(Path.Combine(_root, "Content"));
        File.WriteAllText(Path.Combine(_root, "Settings", "SampleConfig.json"), "{\"title\": \"Hello\", \"Count\": 3}");
        File.WriteAllText(Path.Combine(_root, "Settings", "BrokenConfig.json"), "{\"title\": ");
        File.WriteAllText(Path.Combine(_root, "Content", "b.json"), "[]");
        File.WriteAllText(Path.Combine(_root, "Content", "a.txt"), "text");
        File.WriteAllText(Path.Combine(_root, "Content", "skip.png"), string.Empty);
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root)!, "outside.txt"), "secret");
        PackagedResources.RootPath = _root;
    }

    public void Dispose()
    {
        PackagedResources.RootPath = _previousRoot;
        Directory.Delete(_root, recursive: true);
        _host.Dispose();
    }

    [Fact]
    public void Settings_assets_are_filled_from_their_document_and_missing_ones_are_null()
    {
        var config = PackagedResources.LoadSettings<SampleConfig>("SampleConfig");

        Assert.NotNull(config);
        Assert.Equal("Hello", config.title);
        Assert.Equal(3, config.Count);
        Assert.Equal("SampleConfig", config.Name);
        Assert.Null(PackagedResources.LoadSettings<SampleConfig>("Absent"));
        Assert.Null(PackagedResources.LoadSettings<SampleConfig>("BrokenConfig"));
    }

    [Fact]
    public void Texts_are_listed_and_loaded_by_name_inside_the_root_only()
    {
        Assert.Equal(new[] { "Content/a", "Content/b" }, PackagedResources.ListTexts("Content"));
        Assert.Equal("text", PackagedResources.LoadText("Content/a"));
        Assert.Null(PackagedResources.LoadText("Content/none"));
        Assert.Null(PackagedResources.LoadText("../outside"));
        Assert.Null(PackagedResources.LoadText(Path.Combine(Path.GetDirectoryName(_root)!, "outside")));
    }

    public sealed class SampleConfig : SettingsAsset
    {
        public string title = string.Empty;

        public int Count { get; set; }
    }
}
