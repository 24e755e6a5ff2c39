using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.UserInfo;

public sealed class UserInfoProfile : IProfile
{
    /// <summary>The player's id at the content service; empty until the game sets it.</summary>
    public string UserId = "";

    /// <summary>When this profile was made (the first start of a new player).</summary>
    public DateTimeOffset CreationTime;
}
