/*
 * Lays out the notification switches on a 440 by 640 panel: a header, the switch for all, one row
 * per NotificationKind, and Close. The window later pairs switches with kinds by index, so the
 * rows are added in the order of Kinds. Switch states are not set here; the window's Setup shows
 * them.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Progress.Notifications;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the notifications window's template: the switch for all of them, one for each kind, and a close button.</summary>
public static class NotificationsWindowTemplate
{
    public static NotificationsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<NotificationsWindow>(new Vector2(440, 640), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.14f), Palette.Leaf);
        Label(header, "Title", Vector2.Zero, Vector2.One, texts.Localize("UI/Notifications"), Palette.PanelTitle, TextAlignment.Center);
        window.AllSwitch = SettingsWindowTemplate.Switch(panel, "All", 0.18f, texts.Localize("UI/AllNotifications"), texts);
        for (var i = 0; i < NotificationsWindow.Kinds.Count; i++)
        {
            var kind = NotificationsWindow.Kinds[i];
            // Rows are placed at 0.33, 0.48, 0.63 and so on; a fourth would be at 0.78, close to
            // the Close button's edge at 0.82.
            window.KindSwitches.Add(SettingsWindowTemplate.Switch(panel, kind.ToString(), 0.33f + (i * 0.15f), texts.Localize(KindKey(kind)), texts));
        }

        window.CloseButton = TextButton(panel, "Close", new Vector2(0.25f, 0.82f), new Vector2(0.75f, 0.94f), Palette.Ink, texts.Localize("UI/Close"));
        return window;
    }

    /// <summary>
    /// The enum member's name is part of the text key, so renaming a kind also changes the key
    /// looked up.
    /// </summary>
    private static string KindKey(NotificationKind kind) => "UI/Notification" + kind;
}
