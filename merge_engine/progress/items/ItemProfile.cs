using Balancy.Models;
using Dravo.Profile;
using Newtonsoft.Json;

namespace Dravo.MergeEngine.Profile.Items;

/// <summary>The saved record of one item: on a board's field or in an inventory slot.</summary>
public sealed class ItemProfile : IProfile
{
    public string MergeChainId { get; set; } = "";
    public int Level { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public ItemModifierType Modifier { get; set; }

    /// <summary>Seconds a bubble has left; 0 for other modifiers.</summary>
    public float BubbleTimeLeft { get; set; }

    /// <summary>The saved state of each feature, at the position of the feature in the item's definition.</summary>
    public List<ItemFeatureStateProfile?> Features { get; set; } = new();

    /// <summary>Made by the board during play (not read from a file): once its item has left for good, the record may be reused.</summary>
    [JsonIgnore]
    internal bool IsReusable { get; set; }

    [JsonIgnore]
    public MergeChainLevel Id => new(MergeChainId, Level);

    [JsonIgnore]
    public CellPoint Cell
    {
        get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }
}
