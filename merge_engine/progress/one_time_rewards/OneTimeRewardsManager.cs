using Balancy.Models;
using Dravo.Profile;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.OneTimeRewards;

/// <summary>
/// Rewards a player receives once per id, such as a thank-you gift (section "OneTimeRewards"). When its record is
/// set it takes over what the legacy section "PlayerRewards" still holds, so that no reward is given twice.
/// </summary>
public sealed class OneTimeRewardsManager : ProfileManager<OneTimeRewardsProfile>
{
    public const string Key = "OneTimeRewards";
    public const string LegacyKey = "PlayerRewards";

    public OneTimeRewardsManager()
        : base(Key)
    {
    }

    public IReadOnlyList<string> ReceivedRewards => Profile.ReceivedRewards;

    public bool IsRewardReceived(string rewardId) => Profile.ReceivedRewards.Contains(rewardId);

    /// <summary>Grants the rewards under the id unless the player already received them; recorded before granting.</summary>
    public bool TryGiveReward(string rewardId, IReadOnlyList<RewardBase> rewards, RewardSource source = RewardSource.OneTimeReward)
    {
        if (string.IsNullOrEmpty(rewardId) || IsRewardReceived(rewardId))
        {
            return false;
        }

        Profile.ReceivedRewards.Add(rewardId);
        MergeEngineServices.Rewards?.GiveRewards(rewards, source);
        return true;
    }

    protected override OneTimeRewardsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        var received = new List<string>();
        foreach (var id in Profile.ReceivedRewards ?? new List<string>())
        {
            if (!string.IsNullOrEmpty(id) && !received.Contains(id))
            {
                received.Add(id);
            }
        }

        Profile.ReceivedRewards = received;
        TakeOverLegacySection();
    }

    private void TakeOverLegacySection()
    {
        var data = ProfileController.Instance.ProfileData;
        if (data == null || !ProfileUtils.IsProfileExist(data, LegacyKey))
        {
            return;
        }

        var legacy = ProfileUtils.GetOrCreateProfile<OneTimeRewardsProfile>(data, LegacyKey);
        if (legacy == null)
        {
            // Kept for a later version that can read it: what it holds must not be granted again.
            Log.Error(this, "Legacy section " + LegacyKey + " cannot be read; it is kept as it is");
            return;
        }

        foreach (var id in legacy.ReceivedRewards ?? new List<string>())
        {
            if (!string.IsNullOrEmpty(id) && !Profile.ReceivedRewards.Contains(id))
            {
                Profile.ReceivedRewards.Add(id);
            }
        }

        ProfileUtils.RemoveProfile(data, LegacyKey);
        Log.Info(this, "Legacy section " + LegacyKey + " taken over");
    }
}
