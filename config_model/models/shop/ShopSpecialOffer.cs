/*
 * Adds a priority, a lifetime and three separate condition lists to an offer named by id; Link
 * resolves the offer and links the lists.
 */
using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A prioritized offer with its own show, disable and close conditions.</summary>
public class ShopSpecialOffer : BaseModel
{
    [JsonProperty("OfferItem")] public string OfferItemId { get; set; } = "";
    [JsonIgnore] public ShopOfferItem OfferItem { get; private set; } = null!;
    public List<ConditionBase> Conditions { get; set; } = new();
    public List<ConditionBase> DisableConditions { get; set; } = new();
    public List<ConditionBase> CloseConditions { get; set; } = new();
    public int ItemLifeTime { get; set; } = 0;
    public int Priority { get; set; } = 0;
    public bool AutoShow { get; set; } = false;
    public bool IgnoreLimits { get; set; } = false;

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        // The null-forgiving mark only quiets the compiler; it does not check that an offer was
        // found.
        OfferItem = linker.Ref<ShopOfferItem>(OfferItemId, "OfferItem")!;
        linker.LinkAll(Conditions, "Conditions");
        // Each list needs its own call, or its conditions would stay unlinked.
        linker.LinkAll(DisableConditions, "DisableConditions");
        linker.LinkAll(CloseConditions, "CloseConditions");
    }
}
