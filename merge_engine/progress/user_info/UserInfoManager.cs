/*
 * Keeps the player's id and the profile's creation time, and turns a null id into an empty one
 * both when set and when loaded.
 */
using Dravo.Profile;
using GameEngine;

namespace Dravo.MergeEngine.Profile.UserInfo;

/// <summary>Who the player is (section "UserInfo").</summary>
public sealed class UserInfoManager : ProfileManager<UserInfoProfile>
{
    public const string Key = "UserInfo";

    public UserInfoManager()
        : base(Key)
    {
    }

    public string UserId => Profile.UserId;

    public DateTimeOffset CreationTime => Profile.CreationTime;

    public void SetUserId(string userId) => Profile.UserId = userId ?? "";

    /// <summary>
    /// Only a newly made profile is stamped with the current time.
    /// </summary>
    protected override UserInfoProfile CreateDefaultProfile() => new() { CreationTime = EngineTime.Now };

    protected override void OnProfileSet() => Profile.UserId ??= "";
}
