namespace Services.Ads;

/// <summary>Failures tests switch on, beside the configured rates.</summary>
public sealed class HouseAdFaults
{
    /// <summary>While not None, every load ends with this failure.</summary>
    public HouseAdLoadFailure FailLoadsWith { get; set; }

    /// <summary>The next show fails to display (its loaded ad is used up); the switch then goes off.</summary>
    public bool FailNextDisplay { get; set; }
}
