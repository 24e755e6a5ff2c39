/*
 * Tells apart the grounds for allowing ads; a value never set reads as Unknown.
 */
namespace Balancy.Models;

public enum AdAllowReason
{
    Unknown = 0,
    Cheats = 1,
    RemoteConfig = 2,
    AppsFlyerCampaign = 3,
    AdjustCampaign = 4,
    FacebookAppLink = 5,
    FacebookDeepLink = 6,
    OrganicSplitTest = 7,
    CustomPlayReferrerDataHandler = 8,
    DefaultAllow = 9,
}
