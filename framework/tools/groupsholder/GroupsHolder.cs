using GameEngine;

namespace Dravo.Tools.GroupsHolder;

/// <summary>Finds any number of scene objects by a configured group id, in registration order.</summary>
public static class GroupsHolder
{
    public static void RegisterGroup(GroupId groupId)
    {
        if (!GroupIdsById().TryGetValue(groupId.Id, out var members))
        {
            members = new List<GroupId>();
            GroupIdsById()[groupId.Id] = members;
        }

        members.Add(groupId);
    }

    public static void UnregisterGroup(GroupId groupId)
    {
        if (GroupIdsById().TryGetValue(groupId.Id, out var members) && members.Remove(groupId) && members.Count == 0)
        {
            GroupIdsById().Remove(groupId.Id);
        }
    }

    /// <summary>The id's live member list (not a copy), or null when the id has no members.</summary>
    public static List<GroupId>? GetGroupIds(string id) => GroupIdsById().GetValueOrDefault(id);

    // The run's table; with no run, the error names the public entry that was called (GroupsHolder.<member>).
    private static Dictionary<string, List<GroupId>> GroupIdsById([System.Runtime.CompilerServices.CallerMemberName] string member = "") => FrameworkRun.For(typeof(GroupsHolder), member).Groups;
}
