using GameEngine;

namespace Dravo.Ad.ApplovinMax;

/// <summary>The ad-mediation SDK the game runs with; start-up installs it before the provider starts.</summary>
public static class AdMediationSdk
{
    static AdMediationSdk()
    {
        EngineLoop.WorldReset += static () => Current = null;
    }

    public static IAdMediationSdk? Current { get; set; }
}
