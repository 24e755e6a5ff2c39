namespace Dravo.MergeEngine.Profile.Shop;

/// <summary>Returns the seconds left of a running shop timer.</summary>
public delegate float TimeLeftGetter();
