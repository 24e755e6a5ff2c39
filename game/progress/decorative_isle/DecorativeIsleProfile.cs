using Dravo.Profile;

namespace Game.Scripts.Progress;

/// <summary>The saved decorative isle (section "DecorativeIsle"): the unique decorations and the replaceable ones.</summary>
public sealed class DecorativeIsleProfile : IProfile
{
    public DecorationsProfile Unique = new();
    public DecorationsProfile Replaceable = new();
}
