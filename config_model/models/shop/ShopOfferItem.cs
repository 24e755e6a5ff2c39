/*
 * Describes one offer: its name, HUD ids, window, optional price and rewards. ShopConditionOffer,
 * ShopSpecialOffer and ShopOffersGroup refer to it by id, so a change here can affect several of
 * them.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>An offer shown in the shop or on the HUD.</summary>
public class ShopOfferItem : BaseModel
{
    public string NameLoc { get; set; } = "";
    public string HudIconId { get; set; } = "";
    public WindowName WindowName { get; set; } = WindowName.None;
    public string HudButtonId { get; set; } = "";
    public PriceBase? Price { get; set; }
    [JsonProperty("Rewards")] public List<string> RewardIds { get; set; } = new();
    [JsonIgnore] public IReadOnlyList<RewardBase> Rewards { get; private set; } = Array.Empty<RewardBase>();

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // Price may be null, and there is then nothing to link.
        if (Price != null) linker.Link(Price, "Price");
        Rewards = linker.Refs<RewardBase>(RewardIds, "Rewards");
    }
}
