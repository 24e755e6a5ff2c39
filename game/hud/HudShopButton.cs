using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.ContentLocks;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>The HUD's way into the shop: a button shown once the shop's content is unlocked, with the shop notifier's mark.</summary>
public static class HudShopButton
{
    public static Button Create(HudLiveButtons row)
    {
        var button = HudParts.IconButton(
            row.SceneObject, "Shop", Vector2.Zero, Vector2.One, "shopping_bags", LiveOpsService.Current.Localize("UI/Shop"),
            static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.ShopWindow)));
        row.Add(button.SceneObject);

        var mark = Box(button.SceneObject, "Mark", new Vector2(1, 0), new Vector2(1, 0), Color.FromHex("#D2462F"));
        mark.Rect!.OffsetMin = new Vector2(-24, 2);
        mark.Rect.OffsetMax = new Vector2(-2, 24);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        Label(mark, "Text", Vector2.Zero, Vector2.One, "!", 18, Color.White, TextAlignment.Center);
        row.SceneObject.AddComponent<ShopNotifier>().Mark = mark;

        // The lock sits on the row, which stays active; it shows the button only while the shop is unlocked.
        var contentLock = row.SceneObject.AddComponent<ContentLock>();
        contentLock.content = ContentId.Shop;
        contentLock.lockedObject = button.SceneObject;
        return button;
    }
}
