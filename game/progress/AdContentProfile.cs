using Dravo.Profile;

namespace Game.Scripts.Progress;

/// <summary>The "AdContent" section: the ad content the player was given by the ad-build decision.</summary>
public sealed class AdContentProfile : IProfile
{
    public AdContentType AdContentType;
}
