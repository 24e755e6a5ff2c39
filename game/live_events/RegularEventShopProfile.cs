namespace Game.Scripts.LiveEvents;

/// <summary>The regular-event shop's state: the offer group it runs and the offers bought from it.</summary>
public sealed class RegularEventShopProfile
{
    public string? GroupId;
    public List<string> PurchasedOfferIds = new();
    public bool IsShopShown;
}
