/*
 * Owns a second section, "Other", and adds its name to the list CounterManager also uses, so start
 * order shows.
 */
using Dravo.Profile;

namespace Framework.Tests.Profile;

public sealed class OtherManager : ProfileManager<OtherProfile>
{
    public OtherManager()
        : base("Other")
    {
    }

    protected override OtherProfile CreateDefaultProfile() => new() { Name = "default" };

    protected override void OnProfileSet()
    {
    }

    protected override void OnStart() => StartOrder.Names.Add("Other");
}
