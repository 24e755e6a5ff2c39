/*
 * Creates the game's section managers through the shared ProfileController and publishes each one
 * in GameServices, where the rest of the game finds it.
 */
using Dravo.Profile;
using Game.Scripts.Progress.Notifications;
using Game.Scripts.Progress.Sections;

namespace Game.Scripts.Progress;

/// <summary>The game's own profile sections, made after the merge engine's and before the profile is read.</summary>
public static class GameProfileSections
{
    /// <summary>
    /// Until this has run, these GameServices properties may be null; a second call would replace
    /// the references that are already published.
    /// </summary>
    public static void Create()
    {
        var profiles = ProfileController.Instance;
        GameServices.ParkCharacter = profiles.CreateProfileManager<ParkCharacterManager>();
        GameServices.ParkUnits = profiles.CreateProfileManager<ParkUnitsManager>();
        GameServices.Offline = profiles.CreateProfileManager<OfflineManager>();
        GameServices.Notifications = profiles.CreateProfileManager<NotificationsManager>();
        GameServices.Validation = profiles.CreateProfileManager<ValidationManager>();
        GameServices.RateUs = profiles.CreateProfileManager<RateUsManager>();
        GameServices.CrossPromo = profiles.CreateProfileManager<CrossPromoManager>();
    }
}
