/*
 * Pins the exact text the logger writes for each kind of sender: types, names, ordinary objects,
 * scene components, settings assets and classes with a registered describer. A test opens a
 * headless host and a LogCapture, sends its lines and compares the captured messages whole, so a
 * change in spacing or line breaks fails here. The nested classes at the end serve only as
 * senders. The last test covers the path helper on live, missing and destroyed objects.
 */
using Dravo.Tools.Log;
using Dravo.Tools.Utils;
using GameEngine;

namespace Framework.Tests.Tools;

public class LogTests
{
    /// <summary>
    /// The first string selects a call in the switch below. The bracketed prefix is the short type
    /// name: Outer.Nested gives [Nested], and Generic&lt;int&gt; gives [Generic] with neither arity
    /// nor type argument. An empty message still leaves the space after the bracket.
    /// </summary>
    public static TheoryData<string, string, string> NameAndTypeForms => new()
    {
        { "type", "hello", "[PlainSender] hello" },
        { "nested-type", "x", "[Nested] x" },
        { "generic-type", "x", "[Generic] x" },
        { "name", "msg", "[SomeName] msg" },
        { "name", string.Empty, "[SomeName] " },
        { "plain-object", "msg", "[PlainSender] msg" },
        { "generic-object", "msg", "[Generic] msg" },
    };

    [Theory]
    [MemberData(nameof(NameAndTypeForms))]
    public void Lines_without_location(string form, string message, string expected)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // A form with no case here sends nothing, so the comparison with one expected line fails
        // rather than passing silently.
        switch (form)
        {
            case "type": Dravo.Tools.Log.Log.Info(typeof(PlainSender), message); break;
            case "nested-type": Dravo.Tools.Log.Log.Info(typeof(Outer.Nested), message); break;
            case "generic-type": Dravo.Tools.Log.Log.Info(typeof(Generic<int>), message); break;
            case "name": Dravo.Tools.Log.Log.Info("SomeName", message); break;
            case "plain-object": Dravo.Tools.Log.Log.Info(new PlainSender(), message); break;
            case "generic-object": Dravo.Tools.Log.Log.Info(new Generic<string>(), message); break;
        }

        Assert.Equal(new[] { (expected, LogLevel.Info) }, log.Lines);
    }

    /// <summary>
    /// An empty scene path drops the scene part without leaving a slash: Child under Root reads
    /// Root/Child, while in Scenes/Main the path starts with Scenes/Main/Root.
    /// </summary>
    [Theory]
    [InlineData("", new string[0], "[Probe] msg\nat Root")]
    [InlineData("Scenes/Main", new[] { "Parent", "Child" }, "[Probe] msg\nat Scenes/Main/Root/Parent/Child")]
    [InlineData("", new[] { "Child" }, "[Probe] msg\nat Root/Child")]
    public void Component_lines_end_with_scene_and_hierarchy(string scenePath, string[] below, string expected)
    {
        using var host = new HeadlessHost();
        // The builder runs during LoadScene, so this is null until that call returns.
        SceneObject target = null!;
        Scenes.Define("S", scenePath, _ =>
        {
            target = new SceneObject("Root");
            // Each pass hangs a new object under the previous one, so target ends as the deepest
            // and the logged path has to cover the whole chain.
            foreach (var name in below)
            {
                target = new SceneObject(name, target);
            }
        });
        host.LoadScene("S");
        var probe = target.AddComponent<Probe>();
        // Opened after the scene is built, so the capture holds just the line sent below.
        using var log = new LogCapture();

        Dravo.Tools.Log.Log.Info(probe, "msg");

        Assert.Equal(expected, Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void Settings_asset_lines_end_with_the_asset_name_and_levels_map_through()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var asset = new SampleAsset { Name = "SampleAsset" };

        Dravo.Tools.Log.Log.Warning(asset, "w");
        // A plain string sender has no location, so this line gets no second row, unlike the asset
        // above.
        Dravo.Tools.Log.Log.Error("N", "e");

        Assert.Equal(new[] { ("[SampleAsset] w\nat SampleAsset", LogLevel.Warning), ("[N] e", LogLevel.Error) }, log.Lines);
    }

    [Fact]
    public void A_describer_for_a_base_class_applies_to_derived_senders_only()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // The describer's text is appended directly to the message, so it brings its own leading
        // space. A sender whose class is exactly DescribedBase does not get it.
        Dravo.Tools.Log.Log.RegisterSenderDescriber<DescribedBase>(s => " <described>");

        Dravo.Tools.Log.Log.Info(new DescribedBase(), "a");
        Dravo.Tools.Log.Log.Info(new DescribedDerived(), "b");

        Assert.Equal(new[] { "[DescribedBase] a", "[DescribedDerived] b <described>" }, log.Infos);
        // A second describer for the same class is refused. Component is refused too, although
        // this test registered nothing for it.
        Assert.Throws<ArgumentException>(() => Dravo.Tools.Log.Log.RegisterSenderDescriber<DescribedBase>(s => "second"));
        Assert.Throws<ArgumentException>(() => Dravo.Tools.Log.Log.RegisterSenderDescriber<Component>(s => "second"));
    }

    [Fact]
    public void Path_of_no_object_or_a_destroyed_one_is_null()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("A");
        var child = new SceneObject("B", root);

        Assert.Equal("A/B", TransformUtils.GetPath(child.Transform));
        // The cast gives the null a static type, which settles the overload.
        Assert.Equal("null", TransformUtils.GetPath((SceneObject?)null));
        EngineObject.DestroyImmediate(child);
        // The child reference is still non-null in C# here, so the helper has to test for
        // destruction and not just for null.
        Assert.Equal("null", TransformUtils.GetPath(child));
    }

    public sealed class PlainSender
    {
    }

    public sealed class Generic<T>
    {
    }

    public static class Outer
    {
        public sealed class Nested
        {
        }
    }

    public sealed class Probe : Component
    {
    }

    public sealed class SampleAsset : SettingsAsset
    {
    }

    public class DescribedBase
    {
    }

    public sealed class DescribedDerived : DescribedBase
    {
    }
}
