/*
 * Compares four singleton bases by how each gets its instance and when it replaces it. The plain
 * one is constructed on first read, the component one waits for a component to be created, the
 * persistent one makes its own object when needed, and the config one loads a settings asset. Each
 * test runs in a fresh headless host, so instances from one test do not reach the next.
 */
using Dravo.Tools.Singleton;
using Framework.Tests.Support;
using GameEngine;

namespace Framework.Tests.Tools;

public class SingletonTests
{
    [Fact]
    public void Plain_singleton_is_created_once_and_a_new_construction_replaces_it()
    {
        using var host = new HeadlessHost();
        var first = Manager.Instance;
        Assert.Same(first, Manager.Instance);

        // Construction alone registers the object as the instance, so a stray new Manager() takes
        // over from the one in use.
        var second = new Manager();

        Assert.Same(second, Manager.Instance);
    }

    [Fact]
    public void Component_singleton_takes_the_newest_created_component_and_keeps_the_old_running()
    {
        using var host = new HeadlessHost();
        // This kind does not create itself, so callers have to expect null until a component
        // exists.
        Assert.Null(SceneThing.Instance);
        var first = new SceneObject("a").AddComponent<SceneThing>();
        var second = new SceneObject("b").AddComponent<SceneThing>();

        Assert.Same(second, SceneThing.Instance);
        Assert.Equal(1, first.InitCalls);
        Assert.False(first.IsDestroyed);
        EngineObject.DestroyImmediate(second);
        // Destroying the newest neither clears the instance nor returns to the first, so a caller
        // can receive a destroyed component.
        Assert.Same(second, SceneThing.Instance);
    }

    [Fact]
    public void Persistent_singleton_creates_its_own_object_survives_loads_and_is_recreated_after_destruction()
    {
        using var host = new HeadlessHost();
        Scenes.Define("S", "S", _ => { });
        var first = KeptThing.Instance;

        Assert.Equal("KeptThing", first.SceneObject.Name);
        // A scene load is what would remove an ordinary object, so surviving it shows the instance
        // was kept apart.
        host.LoadScene("S");
        Assert.Same(first, KeptThing.Instance);
        Assert.False(first.IsDestroyed);

        EngineObject.DestroyImmediate(first.SceneObject);
        // Unlike the component singleton, a read after destruction builds a new object instead of
        // returning the dead one.
        var second = KeptThing.Instance;

        Assert.NotSame(first, second);
        Assert.Equal("KeptThing", second.SceneObject.Name);
        Assert.Same(Scenes.PersistentScene, second.SceneObject.Scene);
    }

    [Fact]
    public void Persistent_singleton_placed_in_a_scene_becomes_the_instance_each_load_without_destroying_the_first()
    {
        using var host = new HeadlessHost();
        // The builder runs on each load, so two loads create two components. The newer one becomes
        // the instance, while the first stays alive in the persistent scene.
        Scenes.Define("S", "S", _ => new SceneObject("placed").AddComponent<KeptThing>());
        host.LoadScene("S");
        var first = KeptThing.Instance;
        host.LoadScene("S");

        Assert.NotSame(first, KeptThing.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Same(Scenes.PersistentScene, first.SceneObject.Scene);
    }

    [Fact]
    public void Config_singleton_loads_by_type_name_and_logs_each_read_while_missing()
    {
        using var host = new HeadlessHost();
        using var resources = new TempResources();
        using var log = new LogCapture();

        Assert.Null(SampleConfig.Instance);
        // A miss is not remembered: the second read tries again and logs again, hence two equal
        // errors.
        Assert.Null(SampleConfig.Instance);
        Assert.Equal(
            new[] { "[SampleConfig] A required asset is missing in the Resources folder", "[SampleConfig] A required asset is missing in the Resources folder" },
            log.Errors);

        // Because the miss was not cached, the file is found on the next read in the same run. Its
        // name must match the type's name. Once loaded, the asset is kept.
        resources.WriteSettings("SampleConfig", "{\"value\": 7}");
        var loaded = SampleConfig.Instance;

        Assert.Equal(7, loaded!.value);
        Assert.Same(loaded, SampleConfig.Instance);
        Assert.Equal("SampleConfig", loaded.Name);
    }

    public sealed class Manager : Singleton<Manager>
    {
    }

    public sealed class SceneThing : ComponentSingleton<SceneThing>
    {
        public int InitCalls { get; private set; }

        /// <summary>
        /// Counts calls, so the test can see that creating a second component does not initialize
        /// the first again.
        /// </summary>
        protected override void Init() => InitCalls++;
    }

    public sealed class KeptThing : PersistentComponentSingleton<KeptThing>
    {
    }

    public sealed class SampleConfig : ConfigSingleton<SampleConfig>
    {
        /// <summary>
        /// Filled from the JSON key of the same name, so renaming it would break the match with the
        /// test's settings text.
        /// </summary>
        public int value;
    }
}
