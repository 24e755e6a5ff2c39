/*
 * Drives a shop from a list of ShopSection objects. ShowSections stores the list, builds a button
 * for each entry and selects the wanted one; Select sets Section, from which Redraw takes the
 * cards, the empty text and the refresh button. The countdown runs apart from that, in OnFrame, so
 * a passing second does not redraw the cards. The buttons and the sections share their positions,
 * so one index serves both lists.
 */
using System.Globalization;
using Dravo.Events;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.MergeEngine.View;
using Dravo.Tools.Time;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// A shop window of tabs: a tab for each section it is given, the cards of the chosen tab with their prices, timers
/// and states, the tab's own timer and, where a tab has one, its paid refresh. A tab once shown counts as seen by the
/// player. A purchase refused for another reason than the price (which the shop's opener answers) is said on its
/// message line.
/// </summary>
public abstract class TabbedShopWindow<TWindow, TSetup> : ShopCardsWindow<TWindow, TSetup>
    where TWindow : TabbedShopWindow<TWindow, TSetup>
    where TSetup : WindowSetup
{
    private static readonly Color TabColor = Palette.Leaf;
    private static readonly Color SelectedTabColor = Palette.Orange;

    private readonly List<Button> _tabs = new();
    private IReadOnlyList<ShopSection> _sections = Array.Empty<ShopSection>();
    /// <summary>
    /// The refresh offer found by the last Redraw, null when the tab has none. A press on the
    /// refresh button passes on this same object, so the window it opens gets the offer whose price
    /// was drawn.
    /// </summary>
    private DailyOfferRefreshWindowSetup? _refresh;
    /// <summary>
    /// Remembers the whole seconds last written, so that the per-frame UpdateTimer formats a new
    /// text only when they change.
    /// </summary>
    private readonly ShownSeconds _shown = new();

    public SceneObject? Tabs { get; set; }

    public ShopCardList? Cards { get; set; }

    public Text? TimerText { get; set; }

    public Text? MessageText { get; set; }

    public Text? EmptyText { get; set; }

    public Button? RefreshButton { get; set; }

    public Text? RefreshPriceText { get; set; }

    public Image? RefreshCurrency { get; set; }

    public ShopSection? Section { get; private set; }

    public IReadOnlyList<ShopSection> Sections => _sections;

    /// <summary>Shows the tab at this position.</summary>
    public void Select(int index)
    {
        // An index outside the list keeps the current tab; with an empty list no index passes, so
        // nothing is selected.
        if (index < 0 || index >= _sections.Count)
        {
            return;
        }

        Section = _sections[index];
        for (var i = 0; i < _tabs.Count; i++)
        {
            _tabs[i].SceneObject.GetComponent<Image>()!.Color = i == index ? SelectedTabColor : TabColor;
        }

        // The message belongs to a purchase made on the tab being left.
        if (MessageText is not null)
        {
            MessageText.Value = string.Empty;
        }

        Rebuild();
        Section.MarkShown();
    }

    /// <summary>Makes the tabs of these sections and shows the one of the section type.</summary>
    protected void ShowSections(IReadOnlyList<ShopSection> sections, Balancy.Models.ShopSectionType section)
    {
        _sections = sections;
        BuildTabs();
        Select(ShopSections.IndexOf(_sections, section));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<UiEvents.ShopScrollToSectionEvent>(this, e => Select(ShopSections.IndexOf(_sections, e.section)), Subscriptions);
        if (Cards is { } cards)
        {
            cards.Purchased += OnPurchased;
        }

        if (RefreshButton is { } refresh)
        {
            refresh.Clicked += OnRefreshClicked;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateTimer();
    }

    protected override void Redraw()
    {
        // Until a first tab is selected there is nothing to draw.
        if (Section is not { } section)
        {
            return;
        }

        var cards = section.Cards();
        Cards?.Show(cards);
        EmptyText?.SceneObject.SetActive(cards.Count == 0);
        _refresh = section.Refresh();
        RefreshButton?.SceneObject.SetActive(_refresh != null);
        if (_refresh != null && RefreshPriceText is not null && RefreshCurrency is not null)
        {
            var (resource, amount) = ShopSections.Price(_refresh.RefreshPrice);
            // Both parts must hold: an amount of 0 or the resource None leaves the word alone on
            // the button and hides the currency picture.
            var isPaid = amount > 0 && resource != Balancy.Models.ResourceType.None;
            RefreshPriceText.Value = isPaid
                ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", ShopSections.Localize("UI/Refresh"), amount)
                : ShopSections.Localize("UI/Refresh");
            RefreshCurrency.Sprite = isPaid ? ItemSpriteAtlas.Instance.GetResource(resource) : null;
            RefreshCurrency.SceneObject.SetActive(isPaid);
        }

        // Forces the timer to be written again. Two tabs may have the same seconds left but
        // different timer texts, and without the reset the old tab's text would stay.
        _shown.Reset();
        UpdateTimer();
    }

    private void BuildTabs()
    {
        if (Tabs is not { } row)
        {
            return;
        }

        UiParts.Clear(row);
        _tabs.Clear();
        // Half the sections, rounded up, go in a row, so there are at most two rows. Five sections
        // give (5 + 1) / 2 = 3 per row and (5 + 2) / 3 = 2 rows; index 4 then lands in column 1 of
        // row 1. The lower bound of 1 keeps an empty list from dividing by zero.
        var perRow = Math.Max(1, (_sections.Count + 1) / 2);
        var rows = (_sections.Count + perRow - 1) / perRow;
        for (var i = 0; i < _sections.Count; i++)
        {
            var min = new System.Numerics.Vector2((float)(i % perRow) / perRow, (float)(i / perRow) / Math.Max(1, rows));
            var max = min + new System.Numerics.Vector2(1f / perRow, 1f / Math.Max(1, rows));
            var tab = UiParts.TextButton(row, "Tab " + _sections[i].Type, min, max, TabColor, ShopSections.Localize(_sections[i].TitleKey), 17);
            // Each tab is drawn in by 3 on every side, which leaves 6 between neighbours.
            tab.SceneObject.Rect!.OffsetMin = new System.Numerics.Vector2(3);
            tab.SceneObject.Rect.OffsetMax = new System.Numerics.Vector2(-3);
            // The handler needs its own copy: the loop variable is shared by all the lambdas and
            // would equal the section count by the time of a press, an index Select rejects.
            var index = i;
            tab.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                Select(index);
            };
            _tabs.Add(tab);
        }
    }

    private void UpdateTimer()
    {
        if (TimerText is null)
        {
            return;
        }

        // No section, or a section without a timer, counts as -1 and gives an empty text. A value
        // of 0 or more therefore means that Section is set, which the formatting below relies on.
        if (!_shown.Changed(Section?.TimeLeft?.Invoke() ?? -1, out var whole))
        {
            return;
        }

        TimerText.Value = whole < 0
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, ShopSections.Localize(Section!.TimerKey), TimeFormatter.FormatLongTime(TimeSpan.FromSeconds(whole)));
    }

    private void OnPurchased(ShopCard card, PurchaseResult result)
    {
        // Done for a refusal too, so the cards are redrawn whatever the result.
        MarkDirty();
        if (MessageText is not null)
        {
            // Too little of the price: the shop's opener shows where to get more.
            MessageText.Value = result is PurchaseResult.Bought or PurchaseResult.NotEnoughResources ? string.Empty : ShopSections.Localize("Shop/NotForSale");
        }
    }

    private void OnRefreshClicked()
    {
        EventsController.Fire(new UiEvents.ButtonClickedEvent());
        if (_refresh is { } setup)
        {
            EventsController.Fire(new DailyOfferEvents.OpenDailyOfferRefreshWindowEvent(setup));
        }
    }
}
