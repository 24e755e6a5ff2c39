/*
 * Called for each successful attribution read, after the user properties are stored.
 */
namespace Dravo.Analytics.Adjust;

public delegate void AttributionGotDelegate(AdjustAttributionData adjustAttributionData);
