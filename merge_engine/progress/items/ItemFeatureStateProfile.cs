using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>
/// The saved state of one item feature. One record shape serves every feature type (the profile is written
/// without type names); each feature uses the members that concern it.
/// </summary>
public sealed class ItemFeatureStateProfile : IProfile
{
    public ItemFeatureType Type { get; set; }

    /// <summary>Generators: spawns that can be made now.</summary>
    public int AvailableSpawns { get; set; }

    /// <summary>Generators: spawns made so far (the fixed generator's position in its list).</summary>
    public int UsedCount { get; set; }

    /// <summary>Generators: seconds of the running recharge.</summary>
    public float PassedTime { get; set; }

    /// <summary>Generators: the first recharge of a new generator is running.</summary>
    public bool IsInitialCd { get; set; }

    /// <summary>Timed boosters: the booster was tapped and is running.</summary>
    public bool IsActivated { get; set; }

    /// <summary>Timed boosters: seconds left while running.</summary>
    public float TimeLeft { get; set; }

    public ItemFeatureStateProfile Clone() => (ItemFeatureStateProfile)MemberwiseClone();
}
