/*
 * Ties KillTestProfile to its section key and supplies a blank default for the kill loop to fill.
 */
using Dravo.Profile;

namespace ProfileKillHelper;

public sealed class KillTestManager : ProfileManager<KillTestProfile>
{
    public const string Key = "KillTest";

    public KillTestManager()
        : base(Key)
    {
    }

    protected override KillTestProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
    }
}
