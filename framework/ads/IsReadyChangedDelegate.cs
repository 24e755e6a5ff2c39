/*
 * Passes a provider's readiness on to AdController's subscribers: true after a load, false as a
 * show begins.
 */
namespace Dravo.Ad;

public delegate void IsReadyChangedDelegate(bool isReady);
