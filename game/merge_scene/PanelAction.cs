using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Merge;

/// <summary>
/// One action button of the selected-item panel: an icon, a caption and, for a paid action, its price; an action
/// paid by a rewarded ad shows the ad's readiness instead, or its price in ad tokens while they pay (<see cref="Ad"/>).
/// </summary>
public sealed class PanelAction : Component
{
    private Action? _action;

    public Button? Button { get; set; }

    public SceneObject? Price { get; set; }

    public Image? PriceIcon { get; set; }

    public Text? PriceText { get; set; }

    /// <summary>The ad that pays for the action; null for an action paid otherwise.</summary>
    public RewardedAdButton? Ad { get; set; }

    public static PanelAction Create(SceneObject panel, string name, string icon, string caption, float width)
    {
        var box = Box(panel, name, new Vector2(1, 0), new Vector2(1, 1), HudParts.ButtonColor);
        box.Rect!.OffsetMin = new Vector2(-width, 10);
        box.Rect.OffsetMax = new Vector2(0, -10);
        var action = box.AddComponent<PanelAction>();
        action.Button = box.AddComponent<Button>();
        HudParts.Icon(box, "Icon", new Vector2(0.5f, 0.3f), 38, icon);
        Label(box, "Caption", new Vector2(0, 0.52f), new Vector2(1, 0.76f), caption, 18, HudParts.Caption, TextAlignment.Center);
        action.Price = Node(box, "Price", new Vector2(0, 0.74f), new Vector2(1, 0.98f));
        action.PriceIcon = HudParts.Icon(action.Price, "Currency", new Vector2(0.34f, 0.5f), 18, "gem");
        action.PriceText = Label(action.Price, "Amount", new Vector2(0.45f, 0), Vector2.One, string.Empty, 17, HudParts.Caption, TextAlignment.Left);
        return action;
    }

    /// <summary>An action paid by a rewarded ad of <paramref name="placement"/>, or by an ad token while they pay; <paramref name="tap"/> asks for the ad.</summary>
    public static PanelAction CreateAd(SceneObject panel, string name, AdPlacementId placement, string caption, float width, Action tap)
    {
        var action = Create(panel, name, "clapper", caption, width);
        action.PriceIcon!.Sprite = ItemSpriteAtlas.Instance.GetResource(ResourceType.AdToken);
        action.PriceText!.Value = CachedTexts.Count(AdTokensManager.TokensPerAd);
        var note = Label(action.SceneObject, "Ad", new Vector2(0, 0.74f), new Vector2(1, 0.98f), string.Empty, 15, HudParts.Caption, TextAlignment.Center);
        var ad = action.SceneObject.AddComponent<RewardedAdButton>();
        ad.Placement = placement;
        ad.AcceptsTokens = true;
        ad.StateText = note;
        ad.TokenPrice = action.Price;
        ad.Background = action.SceneObject.GetComponent<Image>();
        ad.Tap = tap;
        ad.Button = action.Button;
        action.Ad = ad;
        return action;
    }

    /// <summary>What the button does; a click announces itself first.</summary>
    public void Clicked(Action action)
    {
        _action = action;
        if (Button is { } button)
        {
            button.Clicked -= OnClicked;
            button.Clicked += OnClicked;
        }
    }

    /// <summary>Shows the button, <paramref name="width"/> units wide, in a slot counted from the panel's right edge, with its price (none: free).</summary>
    public void Show(int slot, ResourceType priceResource, int price, float width)
    {
        Place(slot, width);
        var paid = priceResource != ResourceType.None && price > 0;
        Price?.SetActive(paid);
        if (paid)
        {
            PriceIcon!.Sprite = ItemSpriteAtlas.Instance.GetResource(priceResource);
            PriceText!.Value = CachedTexts.Count(price);
        }
    }

    /// <summary>Shows the button in a slot counted from the panel's right edge; an ad action shows its ad's state.</summary>
    public void Place(int slot, float width)
    {
        var right = -10 - (slot * (width + 8));
        SceneObject.Rect!.OffsetMin = new Vector2(right - width, 10);
        SceneObject.Rect.OffsetMax = new Vector2(right, -10);
        SceneObject.SetActive(true);
        Ad?.Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    private void OnClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        _action?.Invoke();
    }
}
