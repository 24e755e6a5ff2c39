using Dravo.Tools.Log;

namespace Dravo.Profile;

/// <summary>Section manager of a typed record; the record is the value the next save writes under the key.</summary>
public abstract class ProfileManager<TProfile> : ProfileManager
    where TProfile : class, IProfile
{
    protected ProfileManager(string profileName)
        : base(profileName)
    {
    }

    /// <summary>The current section record; null until one is applied.</summary>
    public TProfile Profile { get; private set; } = null!;

    public override Type ProfileType => typeof(TProfile);

    public override void ApplyProfile(IProfile profile)
    {
        if (profile is not TProfile typed)
        {
            Log.Error(this, string.Format("The profile but must be {0} but got {1}", typeof(TProfile), profile?.GetType()));
            return;
        }

        Profile = typed;
        OnProfileSet();
    }

    public override IProfile CreateAndApplyDefaultProfile()
    {
        var profile = CreateDefaultProfile();
        ApplyProfile(profile);
        return profile;
    }

    /// <summary>Builds the section's default record.</summary>
    protected abstract TProfile CreateDefaultProfile();
}
