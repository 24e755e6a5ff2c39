/*
 * Covers two registries, one mapping an id to a single ObjectId component and one mapping an id to
 * an ordered list of GroupId members. Components enter a registry when their object is activated,
 * and tests then switch objects off, destroy them or change ids and look at what can still be
 * found. The two differ on deactivation: an ObjectId leaves by default, while a group member stays
 * until it is destroyed.
 */
using Dravo.Tools.GroupsHolder;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using Holder = Dravo.Tools.ObjectsHolder.ObjectsHolder;
using Groups = Dravo.Tools.GroupsHolder.GroupsHolder;

namespace Framework.Tests.Tools;

public class RegistryTests
{
    /// <summary>
    /// The id and flag are set while the object is inactive, because activation is what registers
    /// the component. Setting them afterwards would be too late for that first registration.
    /// </summary>
    private static ObjectId MakeObjectId(string name, string id, bool whenActive = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var component = obj.AddComponent<ObjectId>();
        component.objectId = id;
        component.whenActive = whenActive;
        obj.SetActive(true);
        return component;
    }

    [Fact]
    public void Subscribers_fire_on_every_registration_before_or_after_subscribing()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        // Nothing has this id yet, so the callback waits for the registration on the next line.
        // The later subscriber finds the door registered and is called inside its own subscribe
        // call.
        Holder.SubscribeForObject("door", o => seen.Add("early:" + o.SceneObject.Name));
        var door = MakeObjectId("Door", "door");
        Holder.SubscribeForObject("door", o => seen.Add("late:" + o.SceneObject.Name));
        Assert.Equal(new[] { "early:Door", "late:Door" }, seen);

        door.SceneObject.SetActive(false);
        Assert.False(Holder.ObjectsById.ContainsKey("door"));
        // Reactivation registers the door again and calls both subscribers once more, so a
        // subscription is not used up by its first call.
        door.SceneObject.SetActive(true);

        Assert.Equal(new[] { "early:Door", "late:Door", "early:Door", "late:Door" }, seen);
    }

    [Fact]
    public void Not_when_active_stays_findable_while_inactive_until_destroyed()
    {
        using var host = new HeadlessHost();
        var sign = MakeObjectId("Sign", "sign", whenActive: false);

        sign.SceneObject.SetActive(false);
        Assert.Same(sign, Holder.ObjectsById["sign"]);
        // With whenActive false, deactivation leaves the entry alone, and destruction is what
        // removes it.
        EngineObject.DestroyImmediate(sign.SceneObject);
        Assert.False(Holder.ObjectsById.ContainsKey("sign"));
    }

    [Fact]
    public void Second_registrant_of_a_taken_id_does_not_remove_the_first_when_it_unregisters()
    {
        using var host = new HeadlessHost();
        var first = MakeObjectId("First", "spot");
        var second = MakeObjectId("Second", "spot");
        Assert.Same(first, Holder.ObjectsById["spot"]);

        // Unregistering has to check that the entry belongs to the caller. Removing by id alone
        // would drop First here, since both components carry "spot".
        EngineObject.DestroyImmediate(second.SceneObject);
        Assert.Same(first, Holder.ObjectsById["spot"]);

        first.Unregister();
        Assert.False(Holder.ObjectsById.ContainsKey("spot"));
    }

    [Fact]
    public void SetId_moves_the_registration_and_an_empty_id_logs_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var item = MakeObjectId("Item", "old");
        using var log = new LogCapture();

        // The refused call must leave the old registration working, and the error names the object
        // so it can be found in the scene.
        item.SetId(string.Empty);
        Assert.Same(item, Holder.ObjectsById["old"]);
        Assert.Equal("[ObjectId] New objectId must be not null\nat Item", Assert.Single(log.Errors));

        // The registration moves at once, without switching the object off and on.
        item.SetId("new");
        Assert.False(Holder.ObjectsById.ContainsKey("old"));
        Assert.Same(item, Holder.ObjectsById["new"]);
    }

    [Fact]
    public void Unsubscribed_callbacks_are_not_called()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        // Kept in a variable so that both calls get the same delegate; two separate lambdas would
        // not compare equal.
        Action<ObjectId> callback = _ => calls++;
        Holder.SubscribeForObject("x", callback);
        Holder.UnsubscribeForObject("x", callback);
        MakeObjectId("X", "x");
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Groups_keep_members_in_order_and_drop_the_id_with_its_last_member()
    {
        using var host = new HeadlessHost();
        // Uses the same order as MakeObjectId: the group id must be set before activation
        // registers the member.
        GroupId Make(string name)
        {
            var obj = new SceneObject(name);
            obj.SetActive(false);
            var member = obj.AddComponent<GroupId>();
            member.groupId = "cells";
            obj.SetActive(true);
            return member;
        }

        var a = Make("a");
        var b = Make("b");
        var list = Groups.GetGroupIds("cells")!;
        Assert.Equal(new[] { a, b }, list);

        a.SceneObject.SetActive(false);
        Assert.Equal(2, list.Count);
        EngineObject.DestroyImmediate(a.SceneObject);
        Assert.Equal(new[] { b }, Groups.GetGroupIds("cells")!);
        EngineObject.DestroyImmediate(b.SceneObject);
        // The result is null rather than an empty list once the last member is gone, so callers
        // need a null check.
        Assert.Null(Groups.GetGroupIds("cells"));
    }
}
