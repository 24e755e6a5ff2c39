using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Resources;

/// <summary>Section "Resources": the amount of every resource the player holds.</summary>
public sealed class ResourcesProfile : IProfile
{
    public Dictionary<ResourceType, int> Amounts { get; set; } = new();
}
