using Dravo.Ad.ApplovinMax;
using GameEngine;

namespace Services.Ads;

/// <summary>Settings asset "HouseAdNetworkConfig": how the stand-in ad network behaves.</summary>
public sealed class HouseAdNetworkConfig : SettingsAsset
{
    /// <summary>The ad network every loaded ad reports.</summary>
    public string NetworkName { get; set; } = "HouseAds";

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 1.5f;

    /// <summary>Share of loads that find no ad (0 to 1).</summary>
    public float NoFillRate { get; set; }

    /// <summary>Share of loads that fail with a network error (0 to 1).</summary>
    public float NetworkErrorRate { get; set; }

    /// <summary>Seconds the player watches before the reward is earned.</summary>
    public float AdSeconds { get; set; } = 5f;

    /// <summary>What initialisation reports about consent rules for this user.</summary>
    public AdSdkConsentDialogState ConsentDialogState { get; set; } = AdSdkConsentDialogState.Applies;
}
