/*
 * Lists the daily deals, an optional bonus deal and the refresh settings; Link turns the ids into
 * deals and checks the refresh time.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>Settings of the daily deals.</summary>
public class DailyDealConfig : BaseModel
{
    [JsonProperty("Deals")] public List<string> DealIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<ShopDailyDeal> Deals { get; private set; } = Array.Empty<ShopDailyDeal>();
    /// <summary>
    /// May be absent, so it is resolved with OptionalRef and BonusDeal can stay null.
    /// </summary>
    [JsonProperty("BonusDeal")] public string? BonusDealId { get; set; }
    [JsonIgnore] public ShopDailyDeal? BonusDeal { get; private set; }
    public int RefreshTime { get; set; } = 86400;
    public bool IsMidnightRefresh { get; set; } = true;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        Deals = linker.Refs<ShopDailyDeal>(DealIds, "Deals");
        BonusDeal = linker.OptionalRef<ShopDailyDeal>(BonusDealId, "BonusDeal");
        // Zero fails this check as well as negative values.
        linker.Check(RefreshTime > 0, "RefreshTime", RefreshTime, "more than 0");
    }
}
