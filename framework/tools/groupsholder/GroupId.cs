/*
 * Enters its component in GroupsHolder on creation and takes it out on destruction, so disabling
 * the object does not end the membership. An empty id joins no group.
 */
using Dravo.Tools.Components;

namespace Dravo.Tools.GroupsHolder;

/// <summary>Member of the group <see cref="groupId"/> from its creation until it is destroyed.</summary>
public sealed class GroupId : RequiredFieldsComponent
{
    public string groupId = string.Empty;

    /// <summary>
    /// Lets OnDestroyed skip the removal when creation registered nothing.
    /// </summary>
    private bool _registered;

    public string Id => groupId;

    protected override void OnCreated()
    {
        if (!string.IsNullOrEmpty(groupId))
        {
            _registered = true;
            GroupsHolder.RegisterGroup(this);
        }
    }

    protected override void OnDestroyed()
    {
        if (_registered)
        {
            _registered = false;
            if (!string.IsNullOrEmpty(groupId))
            {
                GroupsHolder.UnregisterGroup(this);
            }
        }
    }
}
