/*
 * Shows whether the shop's daily bonus is waiting and decides what a tap does. Create builds the
 * pictures and sets the first state from the shop, after which the availability event keeps it
 * current through SetAvailable. TryGetPiggy only reads that state: a tap leaves IsAvailable as it
 * is until the next event.
 */
using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.MergeEngine;
using Game.Scripts.Windows;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ShopEvents;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Park;

/// <summary>
/// The park's piggy bank: it shines while the shop's daily bonus waits, and a tap then opens the shop at its daily
/// deals, where the bonus is collected; otherwise it only wobbles.
/// </summary>
public sealed class ParkPiggyBankController : ParkObject
{
    private readonly DisposableBag _subscriptions = new();
    public const float Size = 70f;

    /// <summary>
    /// Made in the constructor so that it exists by the time OnCreated subscribes it.
    /// </summary>
    private readonly Action<DailyBonusAvailabilityChangedEvent> _onAvailability;
    private Image? _picture;
    private Image? _shine;

    public ParkPiggyBankController()
    {
        _onAvailability = e => SetAvailable(e.isAvailable);
    }

    public bool IsAvailable { get; private set; }

    public static ParkPiggyBankController Create(SceneObject page, Vector2 at)
    {
        var root = Centered(page, "Piggy Bank", at, new Vector2(Size, Size));
        var piggy = root.AddComponent<ParkPiggyBankController>();
        piggy._picture = Picture(root, "Pig", new Vector2(0.5f, 0.5f), new Vector2(Size, Size), LoadSprite("Emoji/pig"));
        piggy._picture.RaycastTarget = true;
        piggy._shine = Picture(root, "Coin", new Vector2(0.8f, 0.1f), new Vector2(Size * 0.45f), LoadSprite("Emoji/coin"));
        // The event tells only of changes, so the state at creation is read here; a missing shop
        // or missing deals count as not available.
        piggy.SetAvailable(MergeEngineServices.Shop?.DailyDeals?.IsDailyBonusAvailable == true);
        return piggy;
    }

    /// <summary>What a tap asks of it.</summary>
    public void TryGetPiggy()
    {
        // A waiting bonus is not enough: while the shop is locked the tap falls through to the
        // wobble.
        if (IsAvailable && ShopWindowOpener.IsShopUnlocked)
        {
            EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.ShopWindow));
            EventsController.Fire(new UiEvents.ShopScrollToSectionEvent(ShopSectionType.DailyDeals));
            return;
        }

        if (_picture is { } picture)
        {
            // Shrinks at once to 85% and eases back to full size in 0.3 seconds; each tap starts
            // again from 85%.
            picture.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            var wobble = Tweens.Scale(picture.Transform, 1f, 0.3f);
            wobble.Easing = Easing.OutBack;
        }
    }

    protected override void OnCreated() => EventsController.Subscribe(this, _onAvailability, _subscriptions);

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void SetAvailable(bool isAvailable)
    {
        IsAvailable = isAvailable;
        // The pictures are null until Create assigns them, so a call before that only stores the
        // state.
        if (_picture is not null)
        {
            _picture.Color = isAvailable ? Color.White : new Color(0.75f, 0.75f, 0.75f, 0.85f);
        }

        _shine?.SceneObject.SetActive(isAvailable);
    }
}
