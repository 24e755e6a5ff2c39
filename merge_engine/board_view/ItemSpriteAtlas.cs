using Balancy.Models;
using Dravo.Tools.Log;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The pictures of items and resources, from the packaged images named by the item's configured icon. A missing
/// image is reported once and drawn as a plain tile.
/// </summary>
public sealed class ItemSpriteAtlas : Singleton<ItemSpriteAtlas>
{
    /// <summary>The packaged folder of the images.</summary>
    public const string Folder = "Sprites/Emoji/";

    private readonly Dictionary<ItemInfo, Sprite?> _byItem = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Sprite?> _byName = new(StringComparer.Ordinal);

    /// <summary>The picture of an item definition, or null when its image is missing.</summary>
    public Sprite? Get(ItemInfo? item)
    {
        if (item is null)
        {
            return null;
        }

        if (!_byItem.TryGetValue(item, out var sprite))
        {
            sprite = GetIcon(item.Model.Icon);
            _byItem[item] = sprite;
        }

        return sprite;
    }

    /// <summary>The picture of the item with this configured id.</summary>
    public Sprite? Get(string itemId) => Get(ItemInfo.Get(itemId));

    /// <summary>An image of the folder by its icon name, or null.</summary>
    public Sprite? GetIcon(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!_byName.TryGetValue(name, out var sprite))
        {
            sprite = PackagedResources.LoadSprite(Folder + name);
            if (sprite is null)
            {
                Log.Error(this, "No image for icon " + name);
            }

            _byName[name] = sprite;
        }

        return sprite;
    }

    /// <summary>The icon of a resource, as its counters and flying icons show it.</summary>
    public Sprite? GetResource(ResourceType resource) => GetIcon(ResourceIconName(resource));

    public static string? ResourceIconName(ResourceType resource) => resource switch
    {
        ResourceType.Energy => "zap",
        ResourceType.Soft => "coin",
        ResourceType.Hard => "gem",
        ResourceType.ExpMain => "star",
        ResourceType.AdToken => "admission_tickets",
        ResourceType.ExpRegularEvent => "trophy",
        ResourceType.ExpEvent => "sports_medal",
        _ => null,
    };
}
