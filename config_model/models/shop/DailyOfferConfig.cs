namespace Balancy.Models;

/// <summary>Settings of the daily offer: how many items it sells, what it may sell, when it renews and what a refresh costs.</summary>
public class DailyOfferConfig : BaseModel
{
    public int ElementsCount { get; set; } = 3;
    public int RefreshTime { get; set; } = 86400;
    public bool IsMidnightRefresh { get; set; } = true;

    /// <summary>The price of a refresh before the timer runs out; none means a refresh is free.</summary>
    public PriceBase? RefreshPrice { get; set; }

    /// <summary>Price resources in the order the shop shows the elements.</summary>
    public List<ResourceType> ShowPriority { get; set; } = new();
    public List<DailyOfferSale> Sales { get; set; } = new();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        if (RefreshPrice != null) linker.Link(RefreshPrice, "RefreshPrice");
        linker.LinkAll(Sales, "Sales");
        linker.Check(RefreshTime > 0, "RefreshTime", RefreshTime, "more than 0");
    }
}
