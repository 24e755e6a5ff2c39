/*
 * Called for each successful conversion callback, after the user properties are stored.
 */
namespace Dravo.Analytics.AppsFlyer;

public delegate void AttributionGotDelegate(AppsFlyerAttributionData appsFlyerAttributionData);
