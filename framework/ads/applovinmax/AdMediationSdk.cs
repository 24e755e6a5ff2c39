using Dravo.Tools;

namespace Dravo.Ad.ApplovinMax;

/// <summary>The ad-mediation SDK the game runs with; start-up installs it before the provider starts.</summary>
public static class AdMediationSdk
{
    public static IAdMediationSdk? Current
    {
        get => FrameworkRun.For(typeof(AdMediationSdk)).AdSdk;
        set => FrameworkRun.For(typeof(AdMediationSdk)).AdSdk = value;
    }
}
