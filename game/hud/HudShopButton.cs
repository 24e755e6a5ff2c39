using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.ContentLocks;
using Dravo.MergeEngine.View;
using GameEngine;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>The HUD's way into the shop: a bottom-bar button shown once the shop's content is unlocked, with the shop notifier's mark.</summary>
public static class HudShopButton
{
    public const string Name = "Shop";

    public static Button Create(SceneHud hud, float left, float right)
    {
        var button = hud.AddButton(Name, left, right, "shopping_trolley", "UI/Shop", static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.ShopWindow)));
        var mark = Box(button.SceneObject, "Mark", new Vector2(1, 0), new Vector2(1, 0), Palette.Alert);
        mark.Rect!.OffsetMin = new Vector2(-20, 4);
        mark.Rect.OffsetMax = new Vector2(-4, 20);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        var notifier = hud.BottomBar.AddComponent<ShopNotifier>();
        notifier.Mark = mark;
        notifier.Refresh();

        // The lock sits on the bar, which stays active; the button shows only while the shop is unlocked.
        var contentLock = hud.BottomBar.AddComponent<ContentLock>();
        contentLock.content = ContentId.Shop;
        contentLock.lockedObject = button.SceneObject;
        contentLock.Refresh();
        return button;
    }
}
