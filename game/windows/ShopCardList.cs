using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.View;
using Dravo.Tools.Time;
using Game.Scripts.Hud;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>
/// Shows shop elements as cards in a grid that fills its object: picture, name, what it gives, a timer or state
/// line and a buy button with the price. A tap on a card's button buys through the card and reports the result
/// (<see cref="Purchased"/>); the owner shows the cards again from the shop's new state.
/// </summary>
public sealed class ShopCardList : Component
{
    public static readonly Color CardColor = Palette.Card;
    public static readonly Color BuyColor = Palette.Go;
    public static readonly Color OffColor = Palette.Muted;
    public static readonly Color Dark = Palette.Ink;

    private const float Gap = 10;

    private readonly List<CardView> _views = new();

    public int Columns { get; set; } = 2;

    /// <summary>The grid is cut into at least this many rows, so a few cards keep their size.</summary>
    public int MinRows { get; set; } = 4;

    /// <summary>The cards shown, in order.</summary>
    public IReadOnlyList<ShopCard> Cards => _views.Select(v => v.Card).ToArray();

    /// <summary>A card was tapped and its purchase ended with this result.</summary>
    public event Action<ShopCard, PurchaseResult>? Purchased;

    /// <summary>The buy button of the card with this id, if it is shown.</summary>
    public Button? BuyButtonOf(string id) => _views.Find(v => v.Card.Id == id)?.Button;

    public void Show(IReadOnlyList<ShopCard> cards)
    {
        Clear(SceneObject);
        _views.Clear();
        var columns = Math.Max(1, Columns);
        var rows = Math.Max(MinRows, (cards.Count + columns - 1) / columns);
        for (var i = 0; i < cards.Count; i++)
        {
            var min = new Vector2((float)(i % columns) / columns, (float)(i / columns) / rows);
            var max = min + new Vector2(1f / columns, 1f / rows);
            _views.Add(Build(cards[i], min, max));
        }

        UpdateTimers();
    }

    protected override void OnFrame() => UpdateTimers();

    private static string PriceText(ShopCard card) =>
        card.IsFree ? LiveOpsService.Current.Localize("UI/Free") : CachedTexts.Count(card.PriceAmount);

    private CardView Build(ShopCard card, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = Box(SceneObject, "Card " + card.Id, anchorMin, anchorMax, CardColor);
        node.Rect!.OffsetMin = new Vector2(Gap / 2);
        node.Rect.OffsetMax = new Vector2(-Gap / 2);
        Picture(node, "Picture", new Vector2(0.17f, 0.32f), new Vector2(58), card.Picture);
        Label(node, "Title", new Vector2(0.34f, 0.04f), new Vector2(0.97f, 0.3f), card.Title, 19, Dark, TextAlignment.Left);
        Label(node, "Detail", new Vector2(0.34f, 0.3f), new Vector2(0.97f, 0.6f), card.Detail, 15, Dark.WithAlpha(0.8f), TextAlignment.Left);
        var line = Label(node, "Line", new Vector2(0.04f, 0.64f), new Vector2(0.5f, 0.96f), card.TimeLeft is null && card.IsForSale ? card.Status : string.Empty, 15, Dark, TextAlignment.Left);

        if (card.Info is { } info)
        {
            InfoButton(node, info);
        }

        var box = Box(node, "Buy", new Vector2(0.52f, 0.64f), new Vector2(0.97f, 0.95f), card.IsForSale ? BuyColor : OffColor);
        var button = box.AddComponent<Button>();
        button.Interactable = card.IsForSale;
        if (!card.IsForSale)
        {
            Label(box, "State", Vector2.Zero, Vector2.One, card.Status, 15, Color.White, TextAlignment.Center);
        }
        else if (card.AdPlacement != AdPlacementId.None)
        {
            // The ad button shows the ad on a tap and buys once the ad granted its reward.
            var state = Label(box, "Price", Vector2.Zero, Vector2.One, string.Empty, 18, Color.White, TextAlignment.Center);
            RewardedAdButton.Attach(button, card.AdPlacement, () => Purchased?.Invoke(card, card.Buy()), state);
            return new CardView(card, button, card.TimeLeft is null ? null : line);
        }
        else if (card.IsFree)
        {
            Label(box, "Price", Vector2.Zero, Vector2.One, PriceText(card), 20, Color.White, TextAlignment.Center);
        }
        else
        {
            Picture(box, "Currency", new Vector2(0.24f, 0.5f), new Vector2(26), ItemSpriteAtlas.Instance.GetResource(card.PriceResource));
            Label(box, "Price", new Vector2(0.42f, 0), new Vector2(0.96f, 1), PriceText(card), 20, Color.White, TextAlignment.Left);
        }

        button.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            Purchased?.Invoke(card, card.Buy());
        };
        card.Attach?.Invoke(node);

        // A card that is not for sale shows its state on the button; its line keeps the timer, if it has one.
        return new CardView(card, button, card.TimeLeft is null ? null : line);
    }

    /// <summary>An "i" in the card's top left corner, over its picture.</summary>
    private static void InfoButton(SceneObject card, Action info)
    {
        var node = new SceneObject("Info", card, isUi: true);
        node.Rect!.AnchorMin = Vector2.Zero;
        node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.OffsetMin = new Vector2(4);
        node.Rect.OffsetMax = new Vector2(34);
        node.AddComponent<Image>().Sprite = ItemSpriteAtlas.Instance.GetIcon("information_source");
        node.AddComponent<Button>().Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            info();
        };
    }

    private void UpdateTimers()
    {
        foreach (var view in _views)
        {
            if (view.Timer is not { } timer || view.Card.TimeLeft is not { } timeLeft)
            {
                continue;
            }

            if (!view.Shown.Changed(timeLeft(), out var whole))
            {
                continue;
            }

            timer.Value = whole < 0 ? view.Card.Status : TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(whole));
        }
    }

    private sealed class CardView
    {
        public CardView(ShopCard card, Button button, Text? timer)
        {
            Card = card;
            Button = button;
            Timer = timer;
        }

        public ShopCard Card { get; }

        public Button Button { get; }

        public Text? Timer { get; }

        public ShownSeconds Shown { get; } = new();
    }
}
