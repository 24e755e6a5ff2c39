using Dravo.Profile;

namespace Game.Scripts.Progress.Sections;

/// <summary>Section "Offline": when the game was last saved, on the wall clock.</summary>
public sealed class OfflineProfile : IProfile
{
    public DateTimeOffset? LastSeen { get; set; }
}
