using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Sessions;

public sealed class SessionsProfile : IProfile
{
    public int SessionsCount;
    public DateTimeOffset FirstSessionTime;
    public DateTimeOffset LastSessionStartTime;

    /// <summary>When the application last went to the background or closed; unset before the first time.</summary>
    public DateTimeOffset? LastExitTime;
}
