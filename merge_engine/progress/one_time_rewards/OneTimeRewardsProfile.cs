using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.OneTimeRewards;

/// <summary>The ids of the one-time rewards the player has received; also the form of the legacy section "PlayerRewards".</summary>
public sealed class OneTimeRewardsProfile : IProfile
{
    public List<string> ReceivedRewards = new();
}
