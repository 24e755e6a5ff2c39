using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.AdTokens;

public sealed class AdTokensProfile : IProfile
{
    /// <summary>Ad tokens stand in for rewarded ads while true.</summary>
    public bool IsActive;

    /// <summary>When the tokens are next refilled.</summary>
    public DateTimeOffset NextResetTime;
}
