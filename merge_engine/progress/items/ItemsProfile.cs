using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>Section "Items": the boards, the generators' scripted next items and when the section was last saved.</summary>
public sealed class ItemsProfile : IProfile
{
    public List<MergeSpaceProfile> Spaces { get; set; } = new();

    /// <summary>Per generator chain id, the item ids its next spawns must give, in order (the scripted spawn sequence).</summary>
    public Dictionary<string, List<string>> SpawnerNextItems { get; set; } = new();

    /// <summary>Wall-clock time of the last save; the time away is charged to the boards at the next start.</summary>
    public DateTimeOffset? SavedAt { get; set; }
}
