/*
 * Checks loading of packaged settings and texts against a small folder tree on disk. The
 * constructor writes good, broken, unlisted and outside files and then points the engine's root at
 * the tree, which the tests query by name without extension. Lookups that fail are expected to
 * return null, not to throw.
 */
using GameEngine;

namespace Engine.Tests.Core;

public sealed class PackagedResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _temp = new("engine-tests");

    public PackagedResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(Root, "Settings"));
        Directory.CreateDirectory(Path.Combine(Root, "Content"));
        // One key fills a public field and the other a property, so both kinds of member are
        // covered.
        File.WriteAllText(Path.Combine(Root, "Settings", "SampleConfig.json"), "{\"title\": \"Hello\", \"Count\": 3}");
        // Cut off in the middle of a value, so parsing fails although the file exists.
        File.WriteAllText(Path.Combine(Root, "Settings", "BrokenConfig.json"), "{\"title\": ");
        File.WriteAllText(Path.Combine(Root, "Content", "b.json"), "[]");
        File.WriteAllText(Path.Combine(Root, "Content", "a.txt"), "text");
        File.WriteAllText(Path.Combine(Root, "Content", "skip.png"), string.Empty);
        // Lies next to the root folder, so the file really exists when the tests try to reach it
        // from inside.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(Root)!, "outside.txt"), "secret");
        // Must come after the host is created, because a new host starts with the default root
        // path.
        PackagedResources.RootPath = Root;
    }

    private string Root => _temp.Path;

    public void Dispose()
    {
        _temp.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Settings_assets_are_filled_from_their_document_and_missing_ones_are_null()
    {
        var config = PackagedResources.LoadSettings<SampleConfig>("SampleConfig");

        Assert.NotNull(config);
        Assert.Equal("Hello", config.title);
        Assert.Equal(3, config.Count);
        // The document has no name entry; the asset takes its name from the one it was loaded by.
        Assert.Equal("SampleConfig", config.Name);
        Assert.Null(PackagedResources.LoadSettings<SampleConfig>("Absent"));
        Assert.Null(PackagedResources.LoadSettings<SampleConfig>("BrokenConfig"));
    }

    [Fact]
    public void Texts_are_listed_and_loaded_by_name_inside_theRoot_only()
    {
        // The result is in name order although b was written first, extensions are dropped, and
        // the png is not counted as a text.
        Assert.Equal(new[] { "Content/a", "Content/b" }, PackagedResources.ListTexts("Content"));
        Assert.Equal("text", PackagedResources.LoadText("Content/a"));
        Assert.Null(PackagedResources.LoadText("Content/none"));
        Assert.Null(PackagedResources.LoadText("../outside"));
        // Reaches the same outside file through its full folder path instead of dots, and must be
        // refused too.
        Assert.Null(PackagedResources.LoadText(Path.Combine(Path.GetDirectoryName(Root)!, "outside")));
    }

    public sealed class SampleConfig : SettingsAsset
    {
        public string title = string.Empty;

        public int Count { get; set; }
    }
}
