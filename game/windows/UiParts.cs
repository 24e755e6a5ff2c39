using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;

namespace Game.Scripts.Windows;

/// <summary>Small builders for screens made in code: an object stretched between anchors or centred on a point, a coloured box, a picture, a text.</summary>
public static class UiParts
{
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = new SceneObject(name, parent, isUi: true);
        node.Rect!.StretchBetween(anchorMin, anchorMax);
        return node;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var node = Node(parent, name, anchorMin, anchorMax);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, string value, TextStyle style, TextAlignment alignment) =>
        Label(parent, name, anchorMin, anchorMax, value, style.Size, style.Color, alignment);

    public static Text Label(
        SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, string value, float size, Color color, TextAlignment alignment)
    {
        var text = Node(parent, name, anchorMin, anchorMax).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>An object of a fixed size centred on a point of its parent (anchor fractions).</summary>
    public static SceneObject Centered(SceneObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var node = new SceneObject(name, parent, isUi: true);
        var rect = node.Rect!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.OffsetMin = -size / 2;
        rect.OffsetMax = size / 2;
        return node;
    }

    /// <summary>A picture of a fixed size centred on a point; it takes no touches.</summary>
    public static Image Picture(SceneObject parent, string name, Vector2 anchor, Vector2 size, Sprite? sprite)
    {
        var image = Centered(parent, name, anchor, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A shipped picture, "Sprites/" + name; a missing one is logged and the element draws its plain colour.</summary>
    public static Sprite? LoadSprite(string name)
    {
        var sprite = PackagedResources.LoadSprite("Sprites/" + name);
        if (sprite is null)
        {
            Dravo.Tools.Log.Log.Error(typeof(UiParts), "There is no picture \"Sprites/" + name + "\"");
        }

        return sprite;
    }

    /// <summary>A coloured box with a white label that is a button.</summary>
    public static Button TextButton(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, string label, float size = 30)
    {
        var box = Box(parent, name, anchorMin, anchorMax, color);
        Label(box, "Label", Vector2.Zero, Vector2.One, label, size, Color.White, TextAlignment.Center);
        return box.AddComponent<Button>();
    }

    /// <summary>Destroys the children of a list now, so that it can be filled again in the same frame.</summary>
    /// <summary>Shows a price on a button: its amount beside its resource's picture, or "Free" alone.</summary>
    public static void ShowPrice(Text? priceText, Image? currency, Balancy.Models.PriceBase? price)
    {
        var (resource, amount) = ShopSections.Price(price);
        if (priceText is not null)
        {
            priceText.Value = amount > 0 ? Dravo.MergeEngine.View.CachedTexts.Count(amount) : Services.LiveOps.LiveOpsService.Current.Localize("UI/Free");
        }

        if (currency is not null)
        {
            currency.Sprite = Dravo.MergeEngine.View.ItemSpriteAtlas.Instance.GetResource(resource);
            currency.SceneObject.SetActive(amount > 0);
        }
    }

    public static void Clear(SceneObject list)
    {
        for (var i = list.Children.Count - 1; i >= 0; i--)
        {
            EngineObject.DestroyImmediate(list.Children[i]);
        }
    }

    /// <summary>Fills a row with one labelled chip per text, side by side.</summary>
    /// <summary>
    /// One chip a reward, side by side: the picture of what it gives, then its text; <paramref name="empty"/> alone when
    /// there are none. A decoration's chip opens the decoration's window.
    /// </summary>
    public static void RewardChips(SceneObject row, IReadOnlyList<Balancy.Models.RewardBase> rewards, float size, string? empty = null)
    {
        if (rewards.Count == 0)
        {
            Chips(row, empty is null ? Array.Empty<string>() : new[] { empty }, size);
            return;
        }

        Chips(row, rewards.Select(RewardTexts.Describe).ToList(), size);
        for (var i = 0; i < rewards.Count; i++)
        {
            if (RewardTexts.Picture(rewards[i]) is not { } picture || row.Children[i] is not { } chip)
            {
                continue;
            }

            if (rewards[i] is Balancy.Models.RewardIsleDecoration { Decoration: { } decoration })
            {
                chip.AddComponent<DecorationInfoButton>().Init(decoration.DecorationType, decoration.Name);
            }

            var icon = Node(chip, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f));
            icon.Rect!.OffsetMin = new Vector2(4, -size * 0.7f);
            icon.Rect.OffsetMax = new Vector2(4 + (size * 1.4f), size * 0.7f);
            icon.AddComponent<Image>().Sprite = picture;
            chip.FindChild("Text")!.Rect!.OffsetMin = new Vector2(8 + (size * 1.4f), 0);
        }
    }

    public static void Chips(SceneObject row, IReadOnlyList<string> texts, float size)
    {
        Clear(row);
        for (var i = 0; i < texts.Count; i++)
        {
            var chip = Box(row, "Chip", new Vector2((float)i / texts.Count, 0), new Vector2((float)(i + 1) / texts.Count, 1), Palette.Card);
            chip.Rect!.OffsetMin = new Vector2(4, 0);
            chip.Rect.OffsetMax = new Vector2(-4, 0);
            Label(chip, "Text", Vector2.Zero, Vector2.One, texts[i], size, Palette.Ink, TextAlignment.Center);
        }
    }
}
