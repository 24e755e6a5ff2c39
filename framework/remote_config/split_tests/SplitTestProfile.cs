using Dravo.Profile;

namespace Dravo.SplitTests;

/// <summary>The player's entry of one split test: the variant applied last (none before the first) and whether the player takes part.</summary>
public sealed class SplitTestProfile : IProfile
{
    public string? TestName;

    public string? Variant;

    public bool IsActive;
}
