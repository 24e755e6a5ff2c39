/*
 * Returns the unit label that TimeFormatter puts behind a number, such as "s".
 */
namespace Dravo.Tools.Time;

public delegate string GetLocalizationDelegate();
