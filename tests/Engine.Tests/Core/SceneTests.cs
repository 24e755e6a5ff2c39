/*
 * Covers loading, adding and unloading scenes, both at once and over several frames. The
 * constructor defines two scenes with one probe root each and logs every load notification, so
 * tests can check the objects and the notification order together. Builders run when a scene is
 * loaded, not when it is defined, and component creation waits until the builder has returned.
 */
using GameEngine;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loads = new();

    public SceneTests()
    {
        // The tag is set after AddComponent, yet it still marks the "created" entry, because
        // creation is held back during a build.
        Scenes.Define("One", "Scenes/One", _ => new SceneObject("one-root").AddComponent<Probe>().Tag = "one");
        Scenes.Define("Two", "Scenes/Two", _ => new SceneObject("two-root").AddComponent<Probe>().Tag = "two");
        // The scene count is taken at the moment of the notification, which shows whether the old
        // scenes were already gone by then.
        Scenes.Loaded += (scene, mode) => _loads.Add($"{scene.Name}:{mode}:{Scenes.LoadedScenes.Count}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Single_load_replaces_scenes_but_keeps_survivors_in_the_persistent_scene()
    {
        var one = _host.LoadScene("One");
        var oneRoot = one.RootObjects.Single();
        var survivor = new SceneObject("survivor");
        var survivorProbe = survivor.AddComponent<Probe>();
        survivor.KeepAcrossSceneLoads();
        // Created after its parent moved, the child must follow the parent's scene and not the
        // active one.
        var child = new SceneObject("child", survivor);

        var two = _host.LoadScene("Two");

        Assert.True(oneRoot.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.Same(Scenes.PersistentScene, survivor.Scene);
        Assert.Same(Scenes.PersistentScene, child.Scene);
        Assert.Equal(string.Empty, Scenes.PersistentScene.Path);
        Assert.Same(two, Scenes.ActiveScene);
        Assert.Equal("Scenes/Two", two.Path);
        Assert.DoesNotContain("probe:destroyed", survivorProbe.Journal);
        // The count is 1 again after the second load: scene One has left the list, and the
        // persistent scene is not counted even though it holds the survivor.
        Assert.Equal(new[] { "One:Single:1", "Two:Single:1" }, _loads);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_its_objects()
    {
        var one = _host.LoadScene("One");
        var two = _host.LoadScene("Two", SceneLoadMode.Additive);

        // An additive load does not change the active scene, so new root objects would still go to
        // One.
        Assert.Same(one, Scenes.ActiveScene);
        Assert.Equal(2, Scenes.LoadedScenes.Count);
        Assert.False(one.RootObjects.Single().IsDestroyed);
        Assert.Single(two.RootObjects);
        Assert.Equal(new[] { "One:Single:1", "Two:Additive:2" }, _loads);
    }

    [Fact]
    public void Unloading_an_additive_scene_destroys_only_its_objects()
    {
        var one = _host.LoadScene("One");
        var two = _host.LoadScene("Two", SceneLoadMode.Additive);
        var twoRoot = two.RootObjects.Single();

        Scenes.Unload(two);

        // Checked without a step in between: Unload destroys the scene's objects before it
        // returns.
        Assert.True(twoRoot.IsDestroyed);
        Assert.False(two.IsLoaded);
        Assert.False(one.RootObjects.Single().IsDestroyed);
        Assert.Equal(new[] { one }, Scenes.LoadedScenes);
        Assert.Same(one, Scenes.ActiveScene);
    }

    [Fact]
    public void Notification_comes_after_old_objects_are_destroyed()
    {
        var oneProbe = _host.LoadScene("One").RootObjects.Single().GetComponent<Probe>()!;
        var destroyedBeforeNotification = false;
        // Stores the state seen inside the handler. Checking after LoadScene returns could not
        // tell which of the two came first.
        Scenes.Loaded += (_, _) => destroyedBeforeNotification = oneProbe.IsDestroyed;

        _host.LoadScene("Two");

        Assert.True(destroyedBeforeNotification);
    }

    [Fact]
    public void Async_load_reports_progress_and_completes_in_a_later_frame()
    {
        _host.LoadScene("One");
        var operation = Scenes.LoadAsync("Two", SceneLoadMode.Additive);
        var completed = 0;
        // Counts calls instead of setting a flag, so a second completion would fail the test.
        operation.Completed += _ => completed++;
        Assert.False(operation.IsDone);

        _host.Step();
        Assert.False(operation.IsDone);
        // The range leaves out both ends: after one frame the load has visibly begun but must not
        // claim to be finished.
        Assert.InRange(operation.Progress, 0.01f, 0.99f);

        // The second frame finishes the load, sets progress to exactly 1 and raises Completed
        // once.
        _host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Two", operation.Scene!.Name);
    }

    [Fact]
    public void Scene_builds_create_components_after_the_whole_scene_exists()
    {
        var sawSibling = false;
        Scenes.Define("Three", "Scenes/Three", _ =>
        {
            var first = new SceneObject("first");
            first.AddComponent<Probe>().Tag = "first";
            // Outside a build the journal would already hold two entries here. Zero entries shows
            // that creation is waiting for the rest of the scene.
            sawSibling = first.GetComponent<Probe>()!.Journal.Count == 0;
            new SceneObject("second").AddComponent<Probe>();
        });

        var scene = _host.LoadScene("Three");

        Assert.True(sawSibling);
        // Once the load is over every root has been created. Only the ending is compared because
        // the two probes use different tags.
        Assert.All(scene.RootObjects, o => Assert.Contains(o.GetComponent<Probe>()!.Journal, e => e.EndsWith(":created", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unknown_scene_is_a_caller_error()
    {
        // The exception comes from the call itself, with no frame needed.
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
    }
}
