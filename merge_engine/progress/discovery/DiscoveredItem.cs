using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Discovery;

/// <summary>A chain level the player has seen; <see cref="IsCreated"/> once it stood on the board without a modifier.</summary>
public sealed class DiscoveredItem : IProfile
{
    public MergeChainLevel MergeChainLevel { get; set; }

    public bool IsCreated { get; set; }
}
