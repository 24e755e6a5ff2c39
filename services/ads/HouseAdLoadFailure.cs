namespace Services.Ads;

/// <summary>How a load of the stand-in network can fail.</summary>
public enum HouseAdLoadFailure
{
    None = 0,
    NoFill = 1,
    NetworkError = 2,
}
