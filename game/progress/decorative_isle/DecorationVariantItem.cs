/*
 * Builds one card of the horizontal decoration list and keeps its amount text current. Create
 * places the card by its index, fills in the parts and leaves the click handler to the caller.
 * From then on the card follows stock changes through the amount event, subscribed when the
 * component is created and released when it is destroyed, while the frame colour changes only
 * through SetChosen.
 */
using Dravo.MergeEngine.View;
using System.Globalization;
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.Tools.ObjectsHolder;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Progress;

/// <summary>
/// One decoration in the replace panel: its picture, its stock and whether it is chosen. Registered as
/// "variant_" + its name, so a cutscene can scroll the panel to it.
/// </summary>
public sealed class DecorationVariantItem : Component
{
    private readonly DisposableBag _subscriptions = new();
    public const float Width = 110f;

    private static readonly Color Normal = Palette.Card;
    private static readonly Color Chosen = Palette.Gold;

    /// <summary>
    /// Built in the constructor, so it exists by the time OnCreated subscribes it.
    /// </summary>
    private readonly Action<DecorationEvents.DecorationAmountChangedEvent> _onAmount;
    private Image? _frame;

    public DecorationVariantItem()
    {
        _onAmount = e =>
        {
            // Amount events of other decorations arrive here too, so the name is compared; the
            // text is null until Create sets it.
            if (e.decorationId == Id && AmountText is not null)
            {
                AmountText.Value = e.amount.ToString(CultureInfo.InvariantCulture);
            }
        };
    }

    /// <summary>The decoration's name.</summary>
    public string Id { get; private set; } = "";

    public IsleDecoration? Decoration { get; private set; }

    public Text? AmountText { get; private set; }

    public Button? Button { get; private set; }

    public static DecorationVariantItem Create(SceneObject list, int index, IsleDecoration decoration, int amount)
    {
        var node = Box(list, "Variant " + decoration.Name, Vector2.Zero, new Vector2(0, 1), Normal);
        // Both horizontal anchors are 0, so these offsets are distances from the list's start.
        // Index 2 spans 226 to 324: a slot of 110 less 6 on each side.
        node.Rect!.OffsetMin = new Vector2((index * Width) + 6, 4);
        node.Rect.OffsetMax = new Vector2(((index + 1) * Width) - 6, -4);
        var item = node.AddComponent<DecorationVariantItem>();
        item.Id = decoration.Name;
        item.Decoration = decoration;
        item._frame = node.GetComponent<Image>();
        node.AddComponent<ObjectId>().SetId("variant_" + decoration.Name);
        Picture(node, "Icon", new Vector2(0.5f, 0.42f), new Vector2(64, 64), LoadSprite("Decorations/" + decoration.Name));
        item.AmountText = Label(node, "Amount", new Vector2(0.55f, 0.72f), new Vector2(0.95f, 0.98f), amount.ToString(CultureInfo.InvariantCulture), 22, Palette.Ink, TextAlignment.Right);
        item.Button = node.AddComponent<Button>();
        return item;
    }

    /// <summary>
    /// Changes only this card's frame; keeping a single card chosen is up to the caller.
    /// </summary>
    public void SetChosen(bool isChosen)
    {
        if (_frame is not null)
        {
            _frame.Color = isChosen ? Chosen : Normal;
        }
    }

    protected override void OnCreated() => EventsController.Subscribe(this, _onAmount, _subscriptions);

    protected override void OnDestroyed() => _subscriptions.Dispose();
}
