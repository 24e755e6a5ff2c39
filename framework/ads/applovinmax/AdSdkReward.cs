namespace Dravo.Ad.ApplovinMax;

/// <summary>The reward the SDK reports; the game grants its own reward per placement instead.</summary>
public sealed record AdSdkReward(string Label, int Amount);
