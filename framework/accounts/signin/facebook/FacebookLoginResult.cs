namespace Dravo.Authentication.Facebook;

/// <summary>A Facebook login's answer: an error text, a cancel, or the raw reply (which carries the token and is never logged).</summary>
public sealed record FacebookLoginResult(string? Error, bool Cancelled, string? RawResult);
