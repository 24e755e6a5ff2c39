using Dravo.Profile;

namespace Dravo.FirebaseProfile;

/// <summary>A local profile and its cloud copy that disagree, handed to the game to let the player choose.</summary>
public sealed class ProfilesConflictData
{
    public ProfilesConflictData(ProfileData local, ProfileData remote, Action<ProfileData>? selectedProfileCallback)
    {
        Local = local;
        Remote = remote;
        SelectedProfileCallback = selectedProfileCallback;
    }

    /// <summary>The profile store's current profile object itself.</summary>
    public ProfileData Local { get; }

    /// <summary>The profile parsed from the cloud copy.</summary>
    public ProfileData Remote { get; }

    /// <summary>Called once with the chosen object, which must be <see cref="Local"/> or <see cref="Remote"/> itself.</summary>
    public Action<ProfileData>? SelectedProfileCallback { get; }
}
