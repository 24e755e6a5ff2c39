using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>One board's saved field and its waiting queue of items.</summary>
public sealed class MergeSpaceProfile : IProfile
{
    public MergeSpaceId SpaceId { get; set; }

    /// <summary>False until the first layout was put on the field.</summary>
    public bool IsLayoutPlaced { get; set; }

    public List<ItemProfile> Items { get; set; } = new();

    /// <summary>Items waiting for a free cell, first in first out.</summary>
    public List<MergeChainLevel> Queue { get; set; } = new();
}
