using Dravo.Profile;

namespace Game.Scripts.Progress;

/// <summary>The copies of one kind of decoration: in stock and ever obtained by name, and what is set on each park object.</summary>
public sealed class DecorationsProfile : IProfile
{
    public Dictionary<string, int> CurrentAmountsById = new(StringComparer.Ordinal);
    public Dictionary<string, int> TotalAmountsById = new(StringComparer.Ordinal);
    public Dictionary<string, string> DecorationNamesByObjectId = new(StringComparer.Ordinal);
}
