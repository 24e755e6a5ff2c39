/*
 * Receives the codes known when the lookup ends, even after failure; countryCode may be null.
 */
namespace Dravo.Tools.Internet;

public delegate void CountryCodeGotDelegate(string? countryCode, string regionCode);
