/*
 * Lays out the information window and assigns its controls to the window's properties. Only the
 * fixed OK caption is localized here; the event's own texts, picture and reward chips come later
 * from EventInfoWindow.Setup, so one template serves any location event.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.LiveEvents;

/// <summary>Builds the template of a location event's information window: picture, name, story, duration, rewards and OK.</summary>
public static class EventInfoWindowTemplate
{
    public static EventInfoWindow Create()
    {
        var window = PanelWindowTemplate.Create<EventInfoWindow>(new Vector2(480, 520), out var panel);
        // No sprite yet, since the icon depends on the event that Setup receives.
        window.Picture = Picture(panel, "Picture", new Vector2(0.5f, 0.13f), new Vector2(84), null);
        window.TitleText = Label(panel, "Title", new Vector2(0.05f, 0.23f), new Vector2(0.95f, 0.33f), string.Empty, 30, ShopCardList.Dark, TextAlignment.Center);
        window.DescriptionText = Label(panel, "Description", new Vector2(0.06f, 0.34f), new Vector2(0.94f, 0.56f), string.Empty, 19, Palette.Bark, TextAlignment.Center);
        window.DurationText = Label(panel, "Duration", new Vector2(0.05f, 0.57f), new Vector2(0.95f, 0.64f), string.Empty, 19, ShopCardList.Dark, TextAlignment.Center);
        // An empty strip between the duration and the OK button, which Setup fills with up to four
        // rewards.
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.04f, 0.66f), new Vector2(0.96f, 0.78f));
        window.OkButton = TextButton(panel, "Ok", new Vector2(0.3f, 0.83f), new Vector2(0.7f, 0.95f), ShopCardList.Dark, LiveOpsService.Current.Localize("UI/Ok"));
        return window;
    }
}
