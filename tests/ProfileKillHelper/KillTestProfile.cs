using Dravo.Profile;

namespace ProfileKillHelper;

/// <summary>A section whose content is derived from the save's version, so a reader can tell a whole save from a torn one.</summary>
public sealed class KillTestProfile : IProfile
{
    public long SavedVersion;
    public string Payload = "";

    public static string PayloadFor(long version) => new((char)('a' + (version % 26)), 900_000 + (int)(version % 7) * 50_000);
}
