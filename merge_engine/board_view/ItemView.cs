using System.Numerics;
using Balancy.Models;
using GameEngine;

namespace Dravo.MergeEngine.View;

/// <summary>
/// The picture of one board item: its chain level's image, its modifier (a box hides it, a lock dims it, a bubble
/// covers it), a generator's spawns left and a bar with its recharge, and a running booster's time left. The
/// board view moves it between cells and plays its effects; <see cref="UpdateState"/> follows the item's timers.
/// </summary>
public sealed class ItemView : Component
{
    private static readonly Color BoxColor = Palette.Box;
    private static readonly Color FreeBoxColor = Palette.FreeBox;
    private static readonly Color LockShade = Palette.LockShade.WithAlpha(0.45f);
    private static readonly Color BubbleColor = Palette.Bubble.WithAlpha(0.55f);
    private static readonly Color BadgeColor = Palette.Slate.WithAlpha(0.9f);
    private static readonly Color BarBack = Palette.BarBack.WithAlpha(0.75f);
    private static readonly Color ChargeColor = Palette.Charge;
    private static readonly Color BoosterColor = Palette.Booster;
    private static readonly Color Spent = new(0.55f, 0.55f, 0.55f, 0.8f);

    private Image _back = null!;
    private Image _picture = null!;
    private Text _placeholder = null!;
    private Image _modifierIcon = null!;
    private Image _badge = null!;
    private Text _badgeText = null!;
    private Image _bar = null!;
    private Image _barFill = null!;
    private Tween? _motion;
    private int _shownSpawns = int.MinValue;
    private float _shownProgress = -1f;
    private Color _shownBarColor;

    public MergeItem? Item { get; private set; }

    public RectTransform Rect => SceneObject.Rect!;

    /// <summary>Whether the picture currently shows a generator's badge (for tests and tooltips).</summary>
    public string BadgeText => _badge.SceneObject.ActiveSelf ? _badgeText.Value : string.Empty;

    /// <summary>The recharge or booster bar's filled share, or -1 when no bar is shown.</summary>
    public float BarProgress => _bar.SceneObject.ActiveSelf ? _shownProgress : -1f;

    public static ItemView Create(SceneObject parent, float size)
    {
        var root = ViewNodes.Placed(parent, "Item", new Vector2(size, size));
        var view = root.AddComponent<ItemView>();
        view._back = ViewNodes.Image(root, "Back", new Vector2(0.04f), new Vector2(0.96f), Color.Clear);
        view._picture = ViewNodes.Image(root, "Picture", new Vector2(0.1f), new Vector2(0.9f), Color.White);
        view._placeholder = ViewNodes.Text(root, "Level", new Vector2(0.1f), new Vector2(0.9f), size * 0.4f, Color.White);
        view._modifierIcon = ViewNodes.Image(root, "Modifier", new Vector2(0.18f), new Vector2(0.82f), Color.White);
        view._badge = ViewNodes.Image(root, "Badge", new Vector2(0.58f, 0.02f), new Vector2(0.98f, 0.3f), BadgeColor);
        view._badgeText = ViewNodes.Text(view._badge.SceneObject, "Count", Vector2.Zero, Vector2.One, size * 0.22f, Color.White);
        view._bar = ViewNodes.Image(root, "Bar", new Vector2(0.12f, 0.84f), new Vector2(0.88f, 0.95f), BarBack);
        view._barFill = ViewNodes.Image(view._bar.SceneObject, "Fill", Vector2.Zero, Vector2.One, ChargeColor);
        return view;
    }

    /// <summary>Shows an item (again, after its modifier or state changed).</summary>
    public void Show(MergeItem item)
    {
        Item = item;
        SceneObject.Name = item.Info.ItemId;
        var sprite = ItemSpriteAtlas.Instance.Get(item.Info);
        _picture.Sprite = sprite;
        _placeholder.Value = sprite is null ? CachedTexts.Count(item.Info.Level) : string.Empty;
        _picture.Color = sprite is null ? Palette.NoPicture : Color.White;

        var modifier = item.ModifierType;
        var hidden = modifier is ItemModifierType.InBox or ItemModifierType.InBoxFree;
        _picture.SceneObject.SetActive(!hidden);
        _placeholder.SceneObject.SetActive(!hidden);
        _back.Color = modifier switch
        {
            ItemModifierType.InBox => BoxColor,
            ItemModifierType.InBoxFree => FreeBoxColor,
            ItemModifierType.InBubble => BubbleColor,
            _ => Color.Clear,
        };
        var icon = modifier switch
        {
            ItemModifierType.InBox or ItemModifierType.InBoxFree => "package",
            ItemModifierType.InLock => "lock",
            ItemModifierType.InBubble => "bubbles",
            _ => null,
        };
        _modifierIcon.SceneObject.SetActive(icon is not null);
        _modifierIcon.Sprite = ItemSpriteAtlas.Instance.GetIcon(icon);
        var iconRect = _modifierIcon.SceneObject.Rect!;
        if (modifier is ItemModifierType.InLock or ItemModifierType.InBubble)
        {
            // A small mark in a corner: the item itself stays visible.
            iconRect.StretchBetween(modifier == ItemModifierType.InLock ? new Vector2(0.56f) : new Vector2(0.02f), modifier == ItemModifierType.InLock ? new Vector2(0.98f) : new Vector2(0.44f));
        }
        else
        {
            iconRect.StretchBetween(new Vector2(0.14f), new Vector2(0.86f));
        }

        if (modifier == ItemModifierType.InLock)
        {
            _back.Color = LockShade;
        }

        // Values nothing shows, so the next update draws the badge and the bar afresh.
        _shownSpawns = int.MaxValue;
        _shownProgress = -2f;
        UpdateState();
    }

    /// <summary>Follows the item's counters and timers; changes the drawing only when what it shows changed.</summary>
    public void UpdateState()
    {
        var item = Item;
        if (item is null)
        {
            return;
        }

        var plain = item.ModifierType == ItemModifierType.None;
        var spawns = int.MinValue;
        var progress = -1f;
        var barColor = ChargeColor;
        if (plain && item.Features.Get<SpawnItemsFeature>() is { } spawner)
        {
            spawns = spawner.IsInitialCooldown ? 0 : spawner.AvailableSpawns;
            if (spawner.IsRecharging && spawner.Model.ChargeTime > 0)
            {
                progress = 1f - (spawner.RemainingCooldown / spawner.Model.ChargeTime);
            }
        }
        else if (plain && item.Features.Get<FixedSpawnItemsFeature>() is { } chest)
        {
            spawns = chest.AvailableSpawns;
        }
        else if (plain && item.Features.Get<SpeedUpCooldownFeature>() is { IsActivated: true } booster && booster.Model is ItemFeatureSpeedUpCooldown { Duration: > 0 } model)
        {
            progress = booster.TimeLeft / model.Duration;
            barColor = BoosterColor;
        }

        if (spawns != _shownSpawns)
        {
            _shownSpawns = spawns;
            _badge.SceneObject.SetActive(spawns != int.MinValue);
            if (spawns != int.MinValue)
            {
                _badgeText.Value = CachedTexts.Count(spawns);
            }

            if (_picture.Sprite is not null)
            {
                _picture.Color = spawns == 0 ? Spent : Color.White;
            }
        }

        progress = progress < 0 ? -1f : Math.Clamp(progress, 0f, 1f);
        if (MathF.Abs(progress - _shownProgress) >= 0.004f || (progress < 0) != (_shownProgress < 0) || barColor != _shownBarColor)
        {
            _shownProgress = progress;
            _shownBarColor = barColor;
            _bar.SceneObject.SetActive(progress >= 0);
            if (progress >= 0)
            {
                _barFill.Color = barColor;
                _barFill.SceneObject.Rect!.AnchorMax = new Vector2(progress, 1f);
            }
        }
    }

    /// <summary>Places the picture at a position of the board (units from its top-left corner).</summary>
    public void PlaceAt(Vector2 position) => Rect.AnchoredPosition = position;

    /// <summary>Plays one motion (a move, a pop, a fade): a new one stops the running one where it is.</summary>
    public Tween Play(Tween tween)
    {
        StopMotion();
        _motion = tween;
        return tween;
    }

    public void StopMotion()
    {
        var running = _motion;
        _motion = null;
        running?.Kill(complete: false);
    }
}
