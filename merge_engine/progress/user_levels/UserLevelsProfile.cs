using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.UserLevels;

public sealed class UserLevelsProfile : IProfile
{
    /// <summary>The level reached on each level track, by the track's experience resource; a track not listed is at level 1.</summary>
    public Dictionary<ResourceType, int> Levels = new();
}
