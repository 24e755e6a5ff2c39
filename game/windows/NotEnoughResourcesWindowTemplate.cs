/*
 * Lays out a 420 by 300 panel with a localized message, a picture, a resource label and an OK
 * button, and stores all but the message in the window's properties so that its code can reach
 * them. The message is localized once, when Create runs.
 */
using System.Numerics;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the not-enough-resources window's template: the message, the resource's picture and name, and OK.</summary>
public static class NotEnoughResourcesWindowTemplate
{
    public static NotEnoughResourcesWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<NotEnoughResourcesWindow>(new Vector2(420, 300), out var panel);
        Label(panel, "Message", new Vector2(0.05f, 0.06f), new Vector2(0.95f, 0.3f), texts.Localize("UI/NotEnoughResources"), 30, ShopCardList.Dark, TextAlignment.Center);
        // Picture and label start empty: which resource is missing comes with the window's setup,
        // not with the template.
        window.ResourcePicture = Picture(panel, "Picture", new Vector2(0.5f, 0.44f), new Vector2(64), null);
        window.ResourceText = Label(panel, "Resource", new Vector2(0.05f, 0.56f), new Vector2(0.95f, 0.7f), string.Empty, 24, ShopCardList.Dark, TextAlignment.Center);
        window.OkButton = TextButton(panel, "Ok", new Vector2(0.3f, 0.76f), new Vector2(0.7f, 0.93f), ShopCardList.Dark, texts.Localize("UI/Ok"));
        return window;
    }
}
