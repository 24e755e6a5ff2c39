/*
 * Draws the selected item and runs the actions offered for it. Selection events lead to Show,
 * which takes a PanelState snapshot from StateOf, fills the texts and packs the visible buttons
 * from the right edge. On each frame OnFrame takes a new snapshot: a difference means a full Show,
 * otherwise only ShowTimer runs. A tap goes through Act, which applies the action to the item
 * selected at that moment and then redraws. Create must assign the parts before the panel becomes
 * active, because OnCreated wires the buttons and draws the empty state.
 */
using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.Profile.Inventory;
using Dravo.MergeEngine.View;
using Dravo.Tools;
using Game.Scripts.Hud;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Merge;

/// <summary>
/// The panel under the board: the selected item's picture, name, level and a line on what it does, its running
/// timer, and what can be done with it here (pop a bubble or skip a generator's recharge, each for its price or
/// by a rewarded ad while one is offered, store it in the inventory). It follows <see cref="ItemSelectedEvent"/>
/// and <see cref="ItemDeselectedEvent"/>; while an item is shown it redraws only when something it shows changes.
/// </summary>
public sealed class SelectedItemPanel : Component
{
    private const float ButtonWidth = 100;
    private const float CompactButtonWidth = 84;
    /// <summary>
    /// Has to equal the 8 units PanelAction.Place puts between slots: Show uses it to work out
    /// where the buttons begin, and the texts end there.
    /// </summary>
    private const float ButtonGap = 8;

    private readonly DisposableBag _subscriptions = new();
    /// <summary>
    /// The snapshot behind the last drawing of an item. It is not cleared on deselection, so it
    /// means something only while Item is set.
    /// </summary>
    private PanelState _shownState;
    /// <summary>
    /// The whole second last handed to the timer, with -1 for no timer; ShowTimer skips its work
    /// while this is unchanged.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>
    /// Set only by Show, and only to an item that is on the board at that moment. The item can
    /// leave the board later without a deselect event, so OnFrame and Act check IsOnBoard again.
    /// </summary>
    public MergeItem? Item { get; private set; }

    public Image? Picture { get; set; }

    public Text? NameText { get; set; }

    public Text? LevelText { get; set; }

    public Text? DescriptionText { get; set; }

    public Text? HintText { get; set; }

    /// <summary>The name, level and description; it ends where the shown buttons begin.</summary>
    public SceneObject? TextArea { get; set; }

    public SceneObject? Timer { get; set; }

    public Text? TimerText { get; set; }

    public PanelAction? PopAction { get; set; }

    public PanelAction? SkipAction { get; set; }

    /// <summary>Pops a bubble by ad (or ad token).</summary>
    public PanelAction? PopAdAction { get; set; }

    /// <summary>Skips a generator's recharge by ad (or ad token).</summary>
    public PanelAction? SkipAdAction { get; set; }

    public PanelAction? StoreAction { get; set; }

    /// <summary>Sells the item, after asking when it is a generator.</summary>
    public PanelAction? SellAction { get; set; }

    /// <summary>The "i" in the panel's corner: the item's merge chain.</summary>
    public MergeChainInfoButton? InfoButton { get; set; }

    public static SelectedItemPanel Create(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var texts = LiveOpsService.Current;
        var box = Box(parent, "Selected Item", anchorMin, anchorMax, Palette.Paper.WithAlpha(0.95f));
        // Kept inactive until all parts are assigned. OnCreated reaches the actions through
        // null-conditional calls, so an action still missing then would silently get no click
        // handler.
        box.SetActive(false);
        var panel = box.AddComponent<SelectedItemPanel>();

        var pictureNode = new SceneObject("Picture", box, isUi: true);
        pictureNode.Rect!.AnchorMin = new Vector2(0, 0.5f);
        pictureNode.Rect.AnchorMax = new Vector2(0, 0.5f);
        pictureNode.Rect.OffsetMin = new Vector2(12, -40);
        pictureNode.Rect.OffsetMax = new Vector2(92, 40);
        panel.Picture = pictureNode.AddComponent<Image>();

        var textArea = Node(box, "Texts", Vector2.Zero, Vector2.One);
        // The texts start 12 units right of the picture, whose right edge is at 92. Show writes
        // the same 104 again when it moves this edge, so change both together.
        textArea.Rect!.OffsetMin = new Vector2(104, 6);
        textArea.Rect.OffsetMax = new Vector2(-10, -6);
        panel.TextArea = textArea;
        var dark = Palette.PanelInk;
        // Vertical anchors grow downward: the name takes the top 34 percent, level and timer the
        // band down to 56 percent, and the description the rest.
        panel.NameText = Label(textArea, "Name", new Vector2(0, 0), new Vector2(1, 0.34f), string.Empty, 23, dark, TextAlignment.Left);
        panel.LevelText = Label(textArea, "Level", new Vector2(0, 0.34f), new Vector2(0.6f, 0.56f), string.Empty, 18, Palette.Bark, TextAlignment.Left);
        // The timer follows the level line at a fixed distance, whatever the panel's width.
        panel.Timer = Node(textArea, "Timer", new Vector2(0, 0.34f), new Vector2(0, 0.56f));
        panel.Timer.Rect!.OffsetMin = new Vector2(128, 0);
        panel.Timer.Rect.OffsetMax = new Vector2(228, 0);
        var hourglass = Node(panel.Timer, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        hourglass.Rect!.OffsetMin = new Vector2(0, -11);
        hourglass.Rect.OffsetMax = new Vector2(22, 11);
        hourglass.AddComponent<Image>().Sprite = ItemSpriteAtlas.Instance.GetIcon("hourglass_flowing_sand");
        panel.TimerText = Label(panel.Timer, "Time", Vector2.Zero, Vector2.One, string.Empty, 18, dark, TextAlignment.Left);
        panel.TimerText.SceneObject.Rect!.OffsetMin = new Vector2(26, 0);
        panel.DescriptionText = Label(textArea, "Description", new Vector2(0, 0.56f), Vector2.One, string.Empty, 17, dark, TextAlignment.TopLeft);
        panel.HintText = Label(box, "Hint", Vector2.Zero, Vector2.One, texts.Localize("UI/HintSelect"), 22, Palette.Bark, TextAlignment.Center);

        // An ad action gets its tap here, because CreateAd hands it to the RewardedAdButton; the
        // actions paid otherwise get theirs through Clicked in OnCreated. Both kinds go through
        // Act, so they use the item selected at the tap and not one captured at creation.
        panel.PopAdAction = PanelAction.CreateAd(box, "Pop Ad", AdPlacementId.PopBubble, texts.Localize("Field/PopBubble"), ButtonWidth, () => panel.Act(static item => item.Space.Bubbles.PopByAd(item)));
        panel.SkipAdAction = PanelAction.CreateAd(box, "Skip Ad", AdPlacementId.SkipCooldown, texts.Localize("UI/Skip"), ButtonWidth, () => panel.Act(static item => item.Features.Get<SpawnItemsFeature>()?.SkipCooldown(byAd: true)));
        panel.PopAction = PanelAction.Create(box, "Pop", "bubbles", texts.Localize("Field/PopBubble"), ButtonWidth);
        panel.SkipAction = PanelAction.Create(box, "Skip", "fast_forward", texts.Localize("UI/Skip"), ButtonWidth);
        panel.StoreAction = PanelAction.Create(box, "Store", "school_satchel", texts.Localize("UI/Store"), ButtonWidth);
        panel.SellAction = PanelAction.Create(box, "Sell", "moneybag", texts.Localize("Field/Sell"), ButtonWidth);
        // Attached without an item; Show supplies it with each drawing.
        panel.InfoButton = MergeChainInfoButton.Attach(box, null, 34);
        panel.InfoButton.SceneObject.Rect!.AnchorMin = Vector2.Zero;
        panel.InfoButton.SceneObject.Rect.AnchorMax = Vector2.Zero;
        panel.InfoButton.SceneObject.Rect.OffsetMin = new Vector2(4);
        panel.InfoButton.SceneObject.Rect.OffsetMax = new Vector2(38);
        box.SetActive(true);
        return panel;
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe<ItemSelectedEvent>(this, e => Show(e.item), _subscriptions);
        EventsController.Subscribe<ItemDeselectedEvent>(this, _ => Show(null), _subscriptions);
        // Redraws at once instead of waiting for a changed snapshot; placing the ad buttons again
        // also refreshes the state they show.
        EventsController.Subscribe<AdTokensActivatedEvent>(this, _ =>
        {
            if (Item is not null)
            {
                Show(Item);
            }
        }, _subscriptions);
        PopAction?.Clicked(() => Act(static item => item.Space.Bubbles.Pop(item)));
        SkipAction?.Clicked(() => Act(static item => item.Features.Get<SpawnItemsFeature>()?.SkipCooldown()));
        StoreAction?.Clicked(() => Act(static item => item.Space.TryPutToInventory(item)));
        SellAction?.Clicked(() => Act(Sell));
        Show(null);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    protected override void OnFrame()
    {
        if (Item is not { } item)
        {
            return;
        }

        // Covers an item that was merged, sold or otherwise removed while it was still selected.
        if (!item.IsOnBoard)
        {
            Show(null);
            return;
        }

        // Show draws the timer itself, so this branch can return without calling ShowTimer.
        if (StateOf(item) != _shownState)
        {
            Show(item);
            return;
        }

        ShowTimer(item);
    }

    /// <summary>What decides the panel's texts and buttons: when none of it changed, only the timer moves.</summary>
    private static PanelState StateOf(MergeItem item)
    {
        var spawner = item.Features.Get<SpawnItemsFeature>();
        var chest = item.Features.Get<FixedSpawnItemsFeature>();
        var speedUp = item.Features.Get<SpeedUpCooldownFeature>();
        // A full inventory still counts as storable, so the Store button stays in place then; any
        // other refusal hides it.
        var canStore = item.Space.CanPutToInventory(item, out var reason) || reason == InventoryUnableToPutReason.InventoryFull;
        var recharging = spawner?.IsRecharging ?? false;
        var isBubble = item.Space.Bubbles.IsBubble(item);
        var tokensPay = MergeEngineServices.AdTokens is { IsAdTokensActive: true };

        // What the next tap on a generator costs or lacks is told too, so the texts follow the energy and the board.
        var (resource, price) = spawner is null ? (ResourceType.None, 0) : ItemTexts.SpawnPrice();
        // The record compares by value, and OnFrame redraws only when one of these fields differs.
        // A new input to the texts or buttons therefore needs a field here. The skip price is read
        // only during a recharge and is 0 otherwise, so it causes no redraws while no skip is on
        // offer. An ad button is offered when its ad is, or whenever ad tokens pay.
        return new PanelState(
            item.ModifierType, recharging, speedUp?.IsActivated ?? false, chest?.AvailableSpawns ?? 0, isBubble, canStore, recharging ? spawner!.SkipPrice : 0,
            isBubble && (tokensPay || RewardedAdButton.IsOffered(AdPlacementId.PopBubble)),
            recharging && (tokensPay || RewardedAdButton.IsOffered(AdPlacementId.SkipCooldown)),
            tokensPay,
            spawner?.AvailableSpawns ?? 0,
            spawner is not null && MergeEngineServices.Resources.GetAmount(resource) >= price,
            spawner is not null && MergeEngineServices.Energy?.IsEnergyUnlimited == true,
            item.Space.IsFull,
            IsSellOpen && item.Space.CanSell(item));
    }

    /// <summary>Selling is open unless the content locks it and it is still locked.</summary>
    private static bool IsSellOpen =>
        MergeEngineServices.ContentLocks?.IsUnlocked(ContentId.Sell) == true
        || !ConfigRegistry.Current.GetAll<ContentLockConfig>().Any(l => l.Content == ContentId.Sell);

    /// <summary>A generator is sold only once the player has confirmed it; anything else at once.</summary>
    private static void Sell(MergeItem item)
    {
        if (item.Features.Get<SpawnItemsFeature>() is not null)
        {
            // Only asks for the confirmation window; this branch does not sell the item itself.
            EventsController.Fire(new UiEvents.OpenGeneratorSellConfirmWindowEvent(item));
        }
        else
        {
            item.Space.TrySell(item);
        }
    }

    /// <summary>
    /// Seconds to show, or -1 for no timer. A bubble's time comes before a recharge, and a recharge
    /// before a running speed-up.
    /// </summary>
    private static float TimeLeft(MergeItem item)
    {
        if (item.ModifierType == ItemModifierType.InBubble)
        {
            return item.Profile.BubbleTimeLeft;
        }

        if (item.Features.Get<SpawnItemsFeature>() is { IsRecharging: true } spawner)
        {
            // Converts the cooldown to real waiting time: 60 seconds left at a board speed of 2
            // show as 30. Speeds below 1 count as 1, which also rules out a division by zero.
            return spawner.RemainingCooldown / Math.Max(1f, item.Space.CooldownSpeed);
        }

        return item.Features.Get<SpeedUpCooldownFeature>() is { IsActivated: true } speedUp ? speedUp.TimeLeft : -1f;
    }

    private void Act(Action<MergeItem> action)
    {
        if (Item is { IsOnBoard: true } item)
        {
            action(item);
            // The action may have removed the item or, through the events it fires, changed the
            // selection. Redrawing without this check could bring back an item that is no longer
            // the selected one.
            if (Item == item && item.IsOnBoard)
            {
                Show(item);
            }
        }
    }

    private void Show(MergeItem? item)
    {
        Item = item is { IsOnBoard: true } ? item : null;
        // ShowTimer never computes this value, so the call at the end of Show is sure to set the
        // timer anew for the new item.
        _shownSeconds = int.MinValue;
        var shown = Item is not null;
        HintText?.SceneObject.SetActive(!shown);
        // The name's parent is the text area, so this one switch covers the name, level,
        // description and timer.
        NameText?.SceneObject.Parent?.SetActive(shown);

        if (Item is not { } current)
        {
            Picture?.SceneObject.SetActive(false);
            PopAction?.Hide();
            SkipAction?.Hide();
            PopAdAction?.Hide();
            SkipAdAction?.Hide();
            StoreAction?.Hide();
            SellAction?.Hide();
            InfoButton?.SceneObject.SetActive(false);
            return;
        }

        // Stored before drawing, so that the next frame compares against what this drawing was
        // based on.
        _shownState = StateOf(current);
        var (modifier, isBubble, canStore) = (_shownState.Modifier, _shownState.IsBubble, _shownState.CanStore);
        Picture!.Sprite = modifier is ItemModifierType.InBox or ItemModifierType.InBoxFree ? ItemSpriteAtlas.Instance.GetIcon("package") : ItemSpriteAtlas.Instance.Get(current.Info);
        NameText!.Value = ItemTexts.Name(current.Info);
        LevelText!.Value = ItemTexts.Level(current.Info);
        DescriptionText!.Value = ItemTexts.Description(current);

        var (popResource, popPrice) = current.Space.Bubbles.GetPopPrice(current);
        // A generator under any modifier, such as a box or a lock, is treated as having no spawner
        // here and so gets no skip buttons.
        var spawner = modifier == ItemModifierType.None ? current.Features.Get<SpawnItemsFeature>() : null;
        var canSkip = spawner is { IsRecharging: true };
        var offersPopAd = _shownState.OffersPopAd;
        var offersSkipAd = canSkip && _shownState.OffersSkipAd;
        var canSell = _shownState.CanSell;
        // The count fixes the button width before the first button is placed, so each action
        // placed below needs a matching term here.
        var buttons = (isBubble ? 1 : 0) + (offersPopAd ? 1 : 0) + (canSkip ? 1 : 0) + (offersSkipAd ? 1 : 0) + (canStore ? 1 : 0) + (canSell ? 1 : 0);

        // Three buttons leave the texts too little room beside the picture: the buttons narrow and the picture goes.
        var compact = buttons >= 3;
        var width = compact ? CompactButtonWidth : ButtonWidth;
        Picture!.SceneObject.SetActive(!compact);
        // Slot 0 is the rightmost. Place advances the number only for a shown action, so hidden
        // ones leave no holes.
        var slot = 0;
        // A pop that costs nothing is passed without a resource, and PanelAction.Show then hides
        // the price row.
        Place(PopAction, isBubble, ref slot, width, popPrice > 0 ? popResource : ResourceType.None, popPrice);
        Place(PopAdAction, offersPopAd, ref slot, width);
        var skipResource = MergeEngineServices.Config.GetSingle<ItemsConfig>()?.SkipCooldownPriceResource ?? ResourceType.Hard;
        Place(SkipAction, canSkip, ref slot, width, skipResource, canSkip ? spawner!.SkipPrice : 0);
        Place(SkipAdAction, offersSkipAd, ref slot, width);
        Place(StoreAction, canStore, ref slot, width, ResourceType.None, 0);
        var (sellResource, sellPrice) = current.Space.GetSellPrice(current);
        Place(SellAction, canSell, ref slot, width, sellResource, sellPrice);

        // A boxed item stays a surprise.
        if (InfoButton is { } info)
        {
            info.Item = current.Info;
            info.SceneObject.SetActive(modifier is not (ItemModifierType.InBox or ItemModifierType.InBoxFree));
        }

        if (TextArea?.Rect is { } area)
        {
            area.OffsetMin = new Vector2(compact ? 12 : 104, area.OffsetMin.Y);
            // Mirrors the slot layout. Two buttons of 100 give -10 - 2 * 108 = -226; four compact
            // ones of 84 give -10 - 4 * 92 = -378. With no buttons the margin is the plain 10
            // units.
            area.OffsetMax = new Vector2(-10 - (buttons * (width + ButtonGap)), area.OffsetMax.Y);
        }

        ShowTimer(current);
    }

    /// <summary>Shows an action in the next slot, or hides it; an ad action (no price) shows its ad's state.</summary>
    private static void Place(PanelAction? action, bool shown, ref int slot, float width, ResourceType priceResource = ResourceType.None, int price = -1)
    {
        if (action is null)
        {
            return;
        }

        if (!shown)
        {
            action.Hide();
        }
        else if (price < 0)
        {
            // The default price of -1 marks an ad action, which shows its ad's state or token
            // price. A price of 0 is different: it goes to PanelAction.Show as a free action.
            action.Place(slot++, width);
        }
        else
        {
            action.Show(slot++, priceResource, price, width);
        }
    }

    private void ShowTimer(MergeItem item)
    {
        var left = TimeLeft(item);
        // Rounds up, so 0.2 seconds left still reads as 1 and zero appears only when the time is
        // used up. Any negative value becomes -1, which hides the timer.
        var seconds = left < 0 ? -1 : (int)Math.Ceiling(left);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        Timer?.SetActive(seconds >= 0);
        if (seconds >= 0 && TimerText is { } text)
        {
            text.Value = CachedTexts.Time(seconds);
        }
    }

    /// <summary>What the panel shows of an item, besides its timer.</summary>
    private readonly record struct PanelState(
        ItemModifierType Modifier, bool Recharging, bool SpeedUpActive, int ChestSpawns, bool IsBubble, bool CanStore, int SkipPrice,
        bool OffersPopAd, bool OffersSkipAd, bool TokensPay, int Spawns, bool CanPaySpawn, bool UnlimitedEnergy, bool BoardFull, bool CanSell);
}
