using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "CrossPromo": whether the promotion of the maker's other game has been shown.</summary>
public sealed class CrossPromoProfile : IProfile
{
    public bool IsShown;
}
