using Dravo.Tools.Log;

namespace Dravo.Ad;

/// <summary>
/// The typed controller the game works through: placements are members of <typeparamref name="T"/>, and the
/// placement name handed to the provider is the member's name. The string-keyed entries refuse here (a
/// programming error); through a reference of the base type they stay the base's.
/// </summary>
public abstract class AdControllerWithEnum<T> : AdController
    where T : struct, Enum
{
    /// <summary>Placement of the last show started through the typed entry.</summary>
    public new T RewardedAdPlacementId { get; private set; }

    public new virtual bool IsRewardedAdAllowed(string placementId) =>
        throw new NotSupportedException("Use the typed placement of " + typeof(T).Name);

    public virtual bool IsRewardedAdAllowed(T placementId) => IsAllow;

    public new void ShowRewardedAd(string placementId, Action? success, Action<AdFailReason>? fail) =>
        throw new NotSupportedException("Use the typed placement of " + typeof(T).Name);

    public void ShowRewardedAd(T placementId, Action? success, Action<AdFailReason>? fail)
    {
        var name = placementId.ToString();
        Log.Info(this, string.Format("Try show rewarded ad at {0}", name));
        if (!CanShow(IsRewardedAdAllowed(placementId), fail))
        {
            return;
        }

        RewardedAdPlacementId = placementId;
        StartRewardedAd(name, success, fail);
    }
}
