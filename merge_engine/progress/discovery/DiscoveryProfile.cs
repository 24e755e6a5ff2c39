using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Discovery;

/// <summary>Section "Discovery".</summary>
public sealed class DiscoveryProfile : IProfile
{
    public List<DiscoveredItem> DiscoveredItems { get; set; } = new();

    /// <summary>Per chain id, the highest level seen.</summary>
    public Dictionary<string, int> MergeChainMaxLevels { get; set; } = new();
}
