/*
 * Runs the replace panel from three events: a tapped decoration opens it, an empty tap closes it,
 * and a scroll request slides its list. Opening rebuilds the cards for the tapped object and
 * passes the starting choice to Select, which marks the card and picks the action button's label.
 * The action button then works on Selected and ObjectId, reading stock and placement afresh from
 * the decorative isle at each click. StopWorkWithPanel is the shared way to close, and a tap on
 * another object while open lets go of the old one first.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.Hud;
using Game.Scripts.LiveEvents;
using GameEngine;
using Services.LiveOps;
using static Dravo.MergeEngine.MergeEngineEvents.TooltipEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Progress;

/// <summary>
/// The panel that decorates one park object: it lists the replaceable decorations the object takes with their stock,
/// the one set on it chosen first. Its button sets the chosen decoration, or, with none in stock, goes to the live
/// event's shop for more. While it shows, the HUD is hidden; a tap on empty park ground, its close button or the
/// shop closes it, and each object it lets go of is announced.
/// </summary>
public sealed class ReplaceDecorationPanelController : Component
{
    private readonly DisposableBag _subscriptions = new();
    public const float Height = 230f;

    private readonly List<DecorationVariantItem> _items = new();
    /// <summary>
    /// The three handlers are built in the constructor, so they exist before OnCreated subscribes
    /// them.
    /// </summary>
    private readonly Action<DecorationEvents.ReplaceableDecorationTappedEvent> _onTapped;
    private readonly Action<ParkEvents.ParkEmptyTappedEvent> _onEmptyTapped;
    private readonly Action<UiEvents.DecorationsReplacePanelScrollEvent> _onScroll;
    private SceneObject? _panel;
    private SceneObject? _list;
    private Text? _actionText;
    /// <summary>
    /// The latest slide of the list, kept so that the next request can stop it.
    /// </summary>
    private Tween? _scroll;
    private bool _isShown;

    public ReplaceDecorationPanelController()
    {
        _onTapped = OnReplaceableDecorationTapped;
        _onEmptyTapped = _ =>
        {
            if (_isShown)
            {
                StopWorkWithPanel();
            }
        };
        _onScroll = OnDecorationsReplacePanelScrollEvent;
    }

    /// <summary>The HUD hidden while the panel shows, if any.</summary>
    public SceneHud? Hud { get; set; }

    public bool IsShown => _isShown;

    /// <summary>The object of the last tap; kept after the panel closed.</summary>
    public string ObjectId { get; private set; } = "";

    /// <summary>
    /// Null when the tapped object takes no decorations; like ObjectId, it is kept after the panel
    /// closes.
    /// </summary>
    public IsleDecoration? Selected { get; private set; }

    public IReadOnlyList<DecorationVariantItem> Items => _items;

    public Button? ActionButton { get; private set; }

    public Button? CloseButton { get; private set; }

    public Button? InfoButton { get; private set; }

    /// <summary>The list's horizontal offset (0 shows its start).</summary>
    public float ListOffset => _list?.Rect?.OffsetMin.X ?? 0;

    /// <summary>
    /// Puts the component on a host node and hides only the child panel, so showing and hiding
    /// never switches off the component's own object.
    /// </summary>
    public static ReplaceDecorationPanelController Create(SceneObject canvasRoot, SceneHud? hud)
    {
        var host = Node(canvasRoot, "Decorations Panel", Vector2.Zero, Vector2.One);
        var controller = host.AddComponent<ReplaceDecorationPanelController>();
        controller.Hud = hud;
        var panel = Box(host, "Panel", new Vector2(0, 1), Vector2.One, Palette.Leaf.WithAlpha(0.96f));
        // Both vertical anchors are 1, so this offset of -230 is what gives the panel its height.
        panel.Rect!.OffsetMin = new Vector2(0, -Height);
        controller._panel = panel;
        var texts = LiveOpsService.Current;
        Label(panel, "Title", new Vector2(0.04f, 0.02f), new Vector2(0.7f, 0.2f), texts.Localize("UI/Decorations"), 26, Palette.Cream, TextAlignment.Left);
        controller.CloseButton = TextButton(panel, "Close", new Vector2(0.86f, 0.03f), new Vector2(0.97f, 0.2f), Palette.Ink, "\u2715", 24);
        controller.CloseButton.Clicked += () =>
        {
            EventsController.Fire(new UiEvents.ButtonClickedEvent());
            controller.StopWorkWithPanel();
        };
        var viewport = Node(panel, "List Viewport", new Vector2(0.02f, 0.22f), new Vector2(0.98f, 0.7f));
        controller._list = Node(viewport, "List", Vector2.Zero, new Vector2(0, 1));
        controller.InfoButton = TextButton(panel, "Info", new Vector2(0.04f, 0.74f), new Vector2(0.2f, 0.95f), Palette.Ink, "i", 26);
        controller.InfoButton.Clicked += controller.OnInfoClicked;
        controller.ActionButton = TextButton(panel, "Action", new Vector2(0.3f, 0.74f), new Vector2(0.96f, 0.95f), Palette.Go, string.Empty, 26);
        // Select rewrites this text; the button itself is created with an empty label.
        controller._actionText = controller.ActionButton.SceneObject.GetComponentInChildren<Text>();
        controller.ActionButton.Clicked += controller.OnActionClicked;
        panel.SetActive(false);
        return controller;
    }

    /// <summary>Lets go of the object: the items go, the panel hides, the HUD comes back and the object is announced.</summary>
    public void StopWorkWithPanel()
    {
        ReleaseItems();
        // Cleared before the event is fired, so an empty tap raised by a listener does not close
        // the panel a second time.
        _isShown = false;
        _panel?.SetActive(false);
        Hud?.SceneObject.SetActive(true);
        EventsController.Fire(new DecorationEvents.DecorationReplacePanelClosedEvent(ObjectId));
    }

    /// <summary>
    /// Marks the card whose name matches and unmarks the others; null unmarks them all and gives
    /// the "get more" label.
    /// </summary>
    public void Select(IsleDecoration? decoration)
    {
        Selected = decoration;
        foreach (var item in _items)
        {
            item.SetChosen(decoration is not null && item.Id == decoration.Name);
        }

        if (_actionText is not null)
        {
            // A decoration already on the object keeps the "set" label even with 0 in stock,
            // because a click on it shows a tooltip and does not lead to the shop.
            _actionText.Value = LiveOpsService.Current.Localize(HasStock(decoration) || IsInPlace(decoration) ? "UI/SetDecoration" : "UI/GetMoreDecorations");
        }
    }

    public void OnActionClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        var isle = GameServices.DecorativeIsle;
        if (Selected is not { } decoration || isle is null)
        {
            return;
        }

        // Tested before stock: with the only copy already on this object and 0 left, the player
        // gets the tooltip, not the shop.
        if (IsInPlace(decoration))
        {
            EventsController.Fire(new ShowTooltipEvent(LiveOpsService.Current.Localize("Tooltips/DecorationAlreadyInPlace"), ActionButton!.SceneObject.Rect!));
            return;
        }

        if (!HasStock(decoration))
        {
            GoToShop();
            return;
        }

        isle.SetCurrentDecorationForObjectId(ObjectId, decoration);
        // Runs after the set, so the frame and label are worked out from the new stock and
        // placement.
        Select(decoration);
    }

    protected override void OnCreated()
    {
        EventsController.Subscribe(this, _onTapped, _subscriptions);
        EventsController.Subscribe(this, _onEmptyTapped, _subscriptions);
        EventsController.Subscribe(this, _onScroll, _subscriptions);
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
    }

    /// <summary>
    /// False for a null decoration, and also without an isle, since null never equals a name.
    /// </summary>
    private bool IsInPlace(IsleDecoration? decoration) =>
        decoration is not null && GameServices.DecorativeIsle?.Replaceable.GetDecorationOf(ObjectId) == decoration.Name;

    /// <summary>
    /// Without an isle the amount is null, and null &gt; 0 is false, so nothing counts as in stock.
    /// </summary>
    private static bool HasStock(IsleDecoration? decoration) =>
        decoration is not null && GameServices.DecorativeIsle?.Replaceable.GetAmount(decoration.Name) > 0;

    /// <summary>
    /// Opens the panel for the tapped object, or switches it over when it is already open.
    /// </summary>
    private void OnReplaceableDecorationTapped(DecorationEvents.ReplaceableDecorationTappedEvent tapped)
    {
        Hud?.SceneObject.SetActive(false);
        if (_isShown)
        {
            ReleaseItems();
            // Fired before ObjectId is overwritten, because the event must carry the object being
            // let go. The HUD stays hidden, which is why StopWorkWithPanel is not used here.
            EventsController.Fire(new DecorationEvents.DecorationReplacePanelClosedEvent(ObjectId));
        }

        ObjectId = tapped.objectId;
        var isle = GameServices.DecorativeIsle;
        // Without an isle the list is empty, so the loop below, which relies on a non-null isle,
        // does not run.
        var decorations = isle?.GetDecorationsForObjectId(ObjectId) ?? new List<IsleDecoration>();
        var current = isle?.GetCurrentDecoration(ObjectId);
        if (_list is not null)
        {
            for (var i = 0; i < decorations.Count; i++)
            {
                // A local of this pass, so each click handler keeps its own decoration; capturing
                // i instead would give them all its final value.
                var decoration = decorations[i];
                var item = DecorationVariantItem.Create(_list, i, decoration, isle!.Replaceable.GetAmount(decoration.Name));
                item.Button!.Clicked += () =>
                {
                    EventsController.Fire(new UiEvents.ButtonClickedEvent());
                    Select(decoration);
                };
                _items.Add(item);
            }

            // Puts the list back at its start and sizes it to its cards: 4 decorations make it 440
            // wide.
            _list.Rect!.OffsetMin = Vector2.Zero;
            _list.Rect.OffsetMax = new Vector2(decorations.Count * DecorationVariantItem.Width, 0);
        }

        // The decoration on the object comes first, else the first in the list, else null. It must
        // follow the loop, since Select marks only cards already in _items.
        Select(current ?? decorations.FirstOrDefault());
        _isShown = true;
        _panel?.SetActive(true);
    }

    /// <summary>Slides the list so that the target (one of its items) comes into view, over <paramref name="duration"/> seconds.</summary>
    private void OnDecorationsReplacePanelScrollEvent(UiEvents.DecorationsReplacePanelScrollEvent scroll)
    {
        // A scroll request without a laid-out list, viewport or target is ignored.
        if (_list?.Rect is not { } list || scroll.target?.Owner.Rect is not { } target || _list.Parent?.Rect is null)
        {
            return;
        }

        var viewportWidth = UiRects.LayoutRect(_list.Parent).Width;
        var itemLeft = target.OffsetMin.X;
        var itemRight = target.OffsetMax.X;
        var offset = list.OffsetMin.X;
        // Stays equal to the present offset when the card is fully in view. Otherwise the list
        // moves just far enough: in a viewport 400 wide at offset 0, the card from 446 to 544
        // gives 400 - 544 = -144. From there, the card starting at 6 lies at -138, so wanted
        // becomes -6.
        var wanted = offset;
        if (itemLeft + offset < 0)
        {
            wanted = -itemLeft;
        }
        else if (itemRight + offset > viewportWidth)
        {
            wanted = viewportWidth - itemRight;
        }

        // Stopped first, so that two slides do not move the list at once.
        _scroll?.Kill();
        // The target is the present position plus the difference, because wanted is measured on
        // the left offset and not on the anchored position. A negative duration counts as 0.
        _scroll = Tweens.MoveAnchored(list, list.AnchoredPosition + new Vector2(wanted - offset, 0), Math.Max(0, scroll.duration));
    }

    private void OnInfoClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        // With nothing selected only the click is announced.
        if (Selected is { } decoration)
        {
            EventsController.Fire(new DecorationEvents.OpenDecorationInfoWindowEvent(IsleDecorationType.Replaceable, decoration.Name));
        }
    }

    /// <summary>
    /// Closes the panel in either case; the shop opens only when the active regular event's
    /// controller is a RegularEventController, as the cast gives null for another kind.
    /// </summary>
    private void GoToShop()
    {
        var active = MergeEngineServices.InteractiveEvents?.GetActiveEventController(InteractiveEventType.RegularEvent) as RegularEventController;
        StopWorkWithPanel();
        if (active is not null)
        {
            EventsController.Fire(new LiveOpsUiEvents.OpenRegularEventShopWindowEvent(active));
        }
    }

    /// <summary>
    /// Destroys the cards' whole scene objects, not just their components.
    /// </summary>
    private void ReleaseItems()
    {
        foreach (var item in _items)
        {
            // Skips cards the engine has already destroyed.
            if (EngineObject.IsAlive(item))
            {
                EngineObject.Destroy(item.SceneObject);
            }
        }

        // Select walks this list, so destroyed cards must not stay in it.
        _items.Clear();
    }
}
