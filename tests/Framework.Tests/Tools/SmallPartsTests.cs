/*
 * Checks small helpers, from settings and ranges to the container and build configuration, by the
 * values, exceptions or files they produce. Apart from Truncate, which works on strings alone, the
 * tests begin with their own HeadlessHost and dispose it at the end, so it must exist before the
 * first call to settings, scene objects or the container. One configuration test reads the
 * repository's own resources through FindRepoRoot; the other writes its input under the host's
 * data path.
 */
using System.Numerics;
using Dravo.BuildConfig;
using Dravo.Tools.Components;
using Dravo.Tools.DI;
using Dravo.Tools.Extensions;
using Dravo.Tools.Prefs;
using Dravo.Tools.Serializable;
using Dravo.Tools.Utils;
using GameEngine;

namespace Framework.Tests.Tools;

public class SmallPartsTests
{
    /// <summary>
    /// A null stored value means the key is not written, so the default decides. Once a number is
    /// stored the default no longer counts: 2 with a default of true still reads as false.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    public void BoolSetting_reads_only_1_as_true(int? stored, bool defaultValue, bool expected)
    {
        using var host = new HeadlessHost();
        if (stored is int value)
        {
            SettingsStore.SetInt("flag", value);
        }

        Assert.Equal(expected, BoolSetting.GetValue("flag", defaultValue));
        BoolSetting.SetValue("flag", !expected);
        // The setter must store 1 for true and 0 for false; the fallback of -1 would expose a key
        // that was not written.
        Assert.Equal(expected ? 0 : 1, SettingsStore.GetInt("flag", -1));
    }

    /// <summary>
    /// Null stays null and a limit of zero or below gives an empty string; otherwise only the
    /// excess is cut, so "abcdef" with 3 becomes "abc".
    /// </summary>
    [Theory]
    [InlineData(null, 3, null)]
    [InlineData("", 0, "")]
    [InlineData("abc", 3, "abc")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("abc", 0, "")]
    [InlineData("abc", -1, "")]
    public void Truncate(string? value, int maxLength, string? expected) => Assert.Equal(expected, StringUtils.Truncate(value, maxLength));

    [Fact]
    public void Ranges_and_list_helpers()
    {
        using var host = new HeadlessHost();
        EngineRandom.Seed(7);
        var single = new RangeInt(3, 3);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(3, single.GetRandom()));
        // Length is the second bound minus the first with no clamp, so a reversed range goes
        // negative: 3 - 5 = -2.
        Assert.Equal(-2, new RangeInt(5, 3).Length);
        var ints = new RangeInt(1, 3);
        // Both integer bounds can be drawn, so the set of 200 draws must hold exactly 1, 2 and 3.
        var drawn = Enumerable.Range(0, 200).Select(_ => ints.GetRandom()).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, drawn);
        var floats = new RangeFloat(1.5f, 2f);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(floats.GetRandom(), 1.5f, 2f));
        Assert.Equal(0.5f, floats.Length);

        var list = new List<int> { 1, 2, 3, 4, 5 };
        list.Shuffle();
        // Sorting must give back the five numbers: a shuffle may move elements but not lose or
        // repeat one. The shuffled order itself is not checked.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, list.Order());
        Assert.Contains(list.GetRandom(), list);
        Assert.Equal(list[^1], list.ToArray().ToList().RemoveLast());
        var empty = new List<string>();
        // The two helpers differ on an empty list: RemoveLast returns null here, while GetRandom
        // throws.
        Assert.Null(empty.RemoveLast());
        Assert.Throws<ArgumentException>(() => empty.GetRandom());
    }

    /// <summary>
    /// Without limits the size is the width times screen height over screen width: 5 * 1920 / 1080
    /// is about 8.889. A minimum of 10 raises that to 10, a maximum of 8 lowers it to 8, and limits
    /// of -1 or 0 do not apply.
    /// </summary>
    [Theory]
    [InlineData(5f, -1f, -1f, 5f * 1920f / 1080f)]
    [InlineData(5f, 10f, -1f, 10f)]
    [InlineData(5f, -1f, 8f, 8f)]
    [InlineData(5f, 0f, 0f, 5f * 1920f / 1080f)]
    public void OrthographicWidth_fits_the_cameras_once(float width, float min, float max, float expected)
    {
        using var host = new HeadlessHost();
        Camera.ScreenSize = new Vector2(1080, 1920);
        var cameras = new[] { new SceneObject("c1").AddComponent<Camera>(), new SceneObject("c2").AddComponent<Camera>() };
        var holder = new SceneObject("fit");
        // The holder stays inactive while the component is added and filled in, so that it first
        // becomes active with its cameras and limits in place.
        holder.SetActive(false);
        var fit = holder.AddComponent<OrthographicWidth>();
        fit.targetCameras.AddRange(cameras);
        (fit.orthographicWidth, fit.orthographicSizeMin, fit.orthographicSizeMax) = (width, min, max);
        holder.SetActive(true);

        Assert.All(cameras, c => Assert.Equal(expected, c.OrthographicSize, 4));
    }

    [Fact]
    public void WaveAnimation_adds_the_same_offset_on_every_axis_and_PersistAcrossScenes_keeps_its_object()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("wave");
        // The uneven starting scale tells adding from multiplying: x has to stay 1 above y and z.
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        var wave = obj.AddComponent<WaveAnimation>();
        obj.AddComponent<PersistAcrossScenes>();
        Scenes.Define("S", "S", _ => { });

        host.StepFrames(10);
        host.LoadScene("S");

        // The offset depends only on the current engine time and is added to the starting scale,
        // so ten frames do not pile up ten offsets.
        var offset = MathF.Sin(EngineTime.Time * 3f) * 0.02f;
        Assert.Equal(new Vector3(2 + offset, 1 + offset, 1 + offset), obj.Transform.LocalScale);
        Assert.False(wave.IsDestroyed);
    }

    [Fact]
    public void DiContainer_binds_by_type_and_id()
    {
        using var host = new HeadlessHost();
        var main = new object();
        DiContainer.BindInstance(main);
        // A null instance still counts as a binding: its lookup returns null, whereas a type or id
        // that was not bound throws.
        DiContainer.BindInstance<object>(null!, "empty");
        DiContainer.BindInstance("text", "a");

        Assert.Same(main, DiContainer.GetInstance<object>());
        Assert.Null(DiContainer.GetInstance<object>("empty"));
        Assert.Equal("text", DiContainer.GetInstance<string>("a"));
        var missingId = Assert.Throws<KeyNotFoundException>(() => DiContainer.GetInstance<string>("b"));
        Assert.StartsWith("[DiContainer] No instance with type String!", missingId.Message);
        Assert.Equal("[DiContainer] No instance with type Version!", Assert.Throws<KeyNotFoundException>(() => DiContainer.GetInstance<Version>()).Message);

        // Unbinding goes by type, not by identity: passing a different object still removes the
        // binding of main.
        DiContainer.UnbindInstance(new object());
        Assert.Throws<KeyNotFoundException>(() => DiContainer.GetInstance<object>());
    }

    [Fact]
    public void Shipped_project_settings_load_by_type_name()
    {
        using var host = new HeadlessHost();
        PackagedResources.RootPath = Path.Combine(FindRepoRoot(), "game", "resources");

        Assert.Equal("Merge Park", ProjectConfig.Instance!.productName);
        Assert.Equal("Merge Park", FacebookConfig.Instance!.appName);

        // The probe and the country lookup are off as shipped: the game asks nobody anything.
        Assert.Equal((string.Empty, string.Empty, 5f), (Dravo.Tools.Internet.InternetConfig.Instance!.pingUrl, Dravo.Tools.Internet.InternetConfig.Instance.geoIpUrl, Dravo.Tools.Internet.InternetConfig.Instance.pingTimeout));
    }

    /// <summary>
    /// Both lists must be present. If one is absent, Prebuild throws and the file has to keep its
    /// old text.
    /// </summary>
    [Theory]
    [InlineData("x\n  appIds:\n  - old\n  appLabels:\n  - oldname\ny", "x\n  appIds:\n  - 123\n  appLabels:\n  - Park\ny", null)]
    [InlineData("x\n  appIds:\n  - old\ny", null, "FacebookSettings format is not supported")]
    [InlineData("x\n  appLabels:\n  - old\ny", null, "FacebookSettings format is not supported")]
    public void FacebookConfig_prebuild_rewrites_the_sdk_settings_or_leaves_them_unchanged(string before, string? after, string? error)
    {
        using var host = new HeadlessHost();
        FacebookConfig.ProjectDataPath = Path.Combine(host.DataPath, "project");
        var file = Path.Combine(FacebookConfig.ProjectDataPath, FacebookConfig.SettingsFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The cases are written with \n, so the text takes the platform's line ending on the way
        // out and is turned back before comparing.
        File.WriteAllText(file, before.Replace("\n", Environment.NewLine));
        var config = new FacebookConfig { appId = "123", appName = "Park" };
        if (error is null)
        {
            config.Prebuild();
            // Line breaks at the end are trimmed only for a rewritten file; the failing branch
            // compares the whole text.
            Assert.Equal(after, File.ReadAllText(file).Replace(Environment.NewLine, "\n").TrimEnd('\n'));
        }
        else
        {
            Assert.Equal(error, Assert.Throws<InvalidOperationException>(config.Prebuild).Message);
            Assert.Equal(before, File.ReadAllText(file).Replace(Environment.NewLine, "\n"));
        }
    }

    /// <summary>
    /// Climbs from the test output folder to the nearest folder holding Game.slnx, so the build
    /// output may sit at any depth below it. Past the drive root Parent is null, which ends the
    /// loop and leads to the exception.
    /// </summary>
    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("Game.slnx not found above the test folder.");
    }
}
