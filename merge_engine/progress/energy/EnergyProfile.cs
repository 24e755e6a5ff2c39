using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Energy;

/// <summary>Section "Energy": the refill timer, unlimited energy and the daily energy price.</summary>
public sealed class EnergyProfile : IProfile
{
    public bool IsEnergyRestoring { get; set; }
    public bool IsEnergyUnlimited { get; set; }

    /// <summary>Seconds to the next refill step.</summary>
    public float TimeLeft { get; set; }
    public float UnlimitedTimeLeft { get; set; }

    /// <summary>Energy purchases today; the price grows with them.</summary>
    public int BuysCount { get; set; }

    /// <summary>Seconds to the next local midnight, when the price resets; below 0 means not set yet.</summary>
    public double TimeForPriceResetLeft { get; set; } = -1;

    /// <summary>Wall-clock time of the last save; the time away is ticked at the next start.</summary>
    public DateTimeOffset? SavedAt { get; set; }
}
