using Dravo.Profile;

namespace Framework.Tests.Profile;

/// <summary>Claims the "Counter" key with the wrong record type.</summary>
public sealed class WrongTypeManager : ProfileManager<OtherProfile>
{
    public WrongTypeManager()
        : base("Counter")
    {
    }

    protected override OtherProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
    }
}
