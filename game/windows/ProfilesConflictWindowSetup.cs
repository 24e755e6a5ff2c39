using System.Globalization;
using Dravo.FirebaseProfile;
using Dravo.Profile;
using Dravo.Windows;
using Services.LiveOps;

namespace Game.Scripts.Windows;

/// <summary>The two profiles the conflict window shows, and what the player's choice is handed to.</summary>
public sealed class ProfilesConflictWindowSetup : WindowSetup
{
    public ProfilesConflictWindowSetup(ProfilesConflictData conflict, Action<ProfileData> choose)
    {
        Conflict = conflict ?? throw new ArgumentNullException(nameof(conflict));
        Choose = choose ?? throw new ArgumentNullException(nameof(choose));
    }

    public ProfilesConflictData Conflict { get; }

    public Action<ProfileData> Choose { get; }

    /// <summary>What the player compares: when the profile was saved and how long it was played.</summary>
    public static string Summary(ProfileData profile)
    {
        var played = TimeSpan.FromSeconds(Math.Max(0, profile.GameTimeExact));
        var playedText = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)played.TotalHours, played.Minutes);
        return string.Format(
            CultureInfo.InvariantCulture,
            LiveOpsService.Current.Localize("UI/ProfileSummary"),
            profile.DateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            playedText);
    }
}
