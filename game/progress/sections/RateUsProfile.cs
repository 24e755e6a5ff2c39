using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "RateUs": whether the rate-us prompt has been shown.</summary>
public sealed class RateUsProfile : IProfile
{
    public bool IsRateUsShownV2;
}
