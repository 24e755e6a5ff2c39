/*
 * Drives a ContentLock component through scene objects and checks that its lockedObject is active
 * only while the component's content is unlocked. Each test sets up a template, instantiates a
 * copy and looks at the copy's Button, while the locks are changed through
 * MergeEngineServices.ContentLocks, which exists only once a ProgressHost has been created.
 */
using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.MergeEngine.ContentLocks;
using GameEngine;
using MergeEngine.Tests.Progress.Support;

namespace MergeEngine.Tests.Progress;

public sealed class ContentLockViewTests
{
    [Fact]
    public void TheLockedObjectIsShownOnlyWhileItsContentIsUnlocked()
    {
        using var h = new ProgressHost(TestContent.Items);
        var template = SceneObject.CreateTemplate("ShopButton");
        var button = new SceneObject("Button", template);
        var contentLock = template.AddComponent<ContentLock>();
        contentLock.content = ContentId.Shop;
        contentLock.lockedObject = button;

        var copy = SceneObject.Instantiate(template);
        // The lock was pointed at the template's button, so the test also relies on Instantiate
        // carrying that reference over to the copy's own child.
        var shown = copy.FindChild("Button")!;
        Assert.False(shown.ActiveSelf);

        var locks = MergeEngineServices.ContentLocks!;
        locks.UnlockContent(ContentId.Sell);
        Assert.False(shown.ActiveSelf);
        locks.UnlockContent(ContentId.Shop);
        Assert.True(shown.ActiveSelf);
        locks.LockContent(ContentId.Shop);
        Assert.False(shown.ActiveSelf);

        // Destroyed, it follows the locks no more.
        EngineObject.Destroy(copy);
        h.Host.Step();
        locks.UnlockContent(ContentId.Shop);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void ALockCreatedAfterTheUnlockShowsItsObjectAtOnce()
    {
        using var h = new ProgressHost(TestContent.Items);
        MergeEngineServices.ContentLocks!.UnlockContent(ContentId.Inventory);
        var template = SceneObject.CreateTemplate("InventoryButton");
        var button = new SceneObject("Button", template);
        // The button starts inactive and no unlock follows, so it can become active only if the
        // new lock reads the current state.
        button.SetActive(false);
        var contentLock = template.AddComponent<ContentLock>();
        contentLock.content = ContentId.Inventory;
        contentLock.lockedObject = button;

        var copy = SceneObject.Instantiate(template);

        Assert.True(copy.FindChild("Button")!.ActiveSelf);
    }
}
