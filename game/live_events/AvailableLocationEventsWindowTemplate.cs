/*
 * Builds the panel of the location event list and hands its list node and close button to the
 * window, which needs both to show rows and to close.
 */
using System.Numerics;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>Builds the template of the list of location events: a title, the list and a close button.</summary>
public static class AvailableLocationEventsWindowTemplate
{
    public static AvailableLocationEventsWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<AvailableLocationEventsWindow>(new Vector2(500, 520), out var panel);
        Label(panel, "Title", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.14f), texts.Localize("Events/Available"), 30, ShopCardList.Dark, TextAlignment.Center);
        // Left empty here; the window's Setup fills it with rows whose anchors are fractions of
        // this node.
        window.List = Node(panel, "List", new Vector2(0.04f, 0.16f), new Vector2(0.96f, 0.82f));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.3f, 0.85f), new Vector2(0.7f, 0.96f), ShopCardList.Dark, texts.Localize("UI/Close"));
        return window;
    }
}
