using Newtonsoft.Json;

namespace Balancy.Models;

/// <summary>A generator that spawns items picked by weight and recharges over time.</summary>
public class ItemFeatureSpawnItems : ItemFeatureBase
{
    public List<WeightedItem> SpawnItems { get; set; } = new();
    public int ChargeSpawns { get; set; } = 1;
    public int MaxSpawns { get; set; } = 1;
    public float ChargeTime { get; set; } = 0f;
    public int UsesLimit { get; set; } = 0;
    public bool KillAfterUsedUp { get; set; } = false;
    public bool AutoSpawn { get; set; } = false;
    public bool FreeSpawn { get; set; } = false;

    /// <summary>A new generator waits one charge time before its first spawn.</summary>
    public bool StartWithCooldown { get; set; } = false;

    /// <summary>Price of skipping a recharge in the items configuration's skip resource; 0 prices it by the time left.</summary>
    public int SkipPrice { get; set; } = 0;
    [JsonProperty("PostMortemItem")] public string? PostMortemItemId { get; set; }
    [JsonIgnore] public Item? PostMortemItem { get; private set; }

    protected internal override void Link(IModelLinker linker)
    {
        base.Link(linker);
        linker.LinkAll(SpawnItems, "SpawnItems");
        PostMortemItem = linker.OptionalRef<Item>(PostMortemItemId, "PostMortemItem");
        linker.Check(ChargeTime >= 0, "ChargeTime", ChargeTime, "0 or more");
        linker.Check(ChargeSpawns >= 0, "ChargeSpawns", ChargeSpawns, "0 or more");
        linker.Check(MaxSpawns >= 1, "MaxSpawns", MaxSpawns, "1 or more");
        linker.Check(UsesLimit >= 0, "UsesLimit", UsesLimit, "0 or more");
        linker.Check(SkipPrice >= 0, "SkipPrice", SkipPrice, "0 or more");
    }
}
