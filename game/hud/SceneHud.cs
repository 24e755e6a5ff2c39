using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.MergeEngine.View;
using Game.Scripts.LiveEvents;
using Game.Scripts.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Hud;

/// <summary>
/// The HUD of both scenes, on its own canvas: a top bar with the player's level, the energy, coin and gem
/// counters and the settings button, and a bottom bar that each scene fills with its own buttons at its ends
/// (<see cref="AddButton"/>, <see cref="AddShopButton"/>); the bar's middle holds the buttons that come and go
/// (<see cref="LiveButtons"/>): the running offers group, the full-screen offers and the live events. It spans the window's width and keeps its height, like every screen of the game.
/// </summary>
public sealed class SceneHud : Component
{
    public const float TopBarHeight = 84;
    public const float BottomBarHeight = 104;

    /// <summary>Draws above the scene's own canvases and below every window.</summary>
    public const int SortingOrder = -5;

    public SceneObject TopBar { get; private set; } = null!;

    public SceneObject BottomBar { get; private set; } = null!;

    public LevelCounter Level { get; private set; } = null!;

    public HudResourceCounter Energy { get; private set; } = null!;

    public HudResourceCounter Coins { get; private set; } = null!;

    public HudResourceCounter Gems { get; private set; } = null!;

    public Button Settings { get; private set; } = null!;

    public HudLiveButtons LiveButtons { get; private set; } = null!;

    /// <summary>The tooltip for a given text, above the windows.</summary>
    public TooltipSource Tooltip { get; private set; } = null!;

    public static SceneHud Create()
    {
        var root = new SceneObject("HUD", isUi: true);

        // Built inactive: its components start once all of them are set up.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var hud = root.AddComponent<SceneHud>();

        // Each bar shrinks with a narrow window but stays on its edge, with nothing of the scene beyond it.
        hud.TopBar = Box(ScreenFit.Create(root, edge: 0f), "Top Bar", Vector2.Zero, new Vector2(1, 0), HudParts.Panel);
        hud.TopBar.Rect!.OffsetMax = new Vector2(0, TopBarHeight);
        hud.BottomBar = Box(ScreenFit.Create(root, edge: 1f), "Bottom Bar", new Vector2(0, 1), Vector2.One, HudParts.Panel);
        hud.BottomBar.Rect!.OffsetMin = new Vector2(0, -BottomBarHeight);

        hud.Level = LevelCounter.Create(hud.TopBar, new Vector2(0.015f, 0.1f), new Vector2(0.2f, 0.9f));
        hud.Energy = Counter(hud.TopBar, ResourceType.Energy, new Vector2(0.215f, 0.18f), new Vector2(0.44f, 0.82f));
        hud.Coins = Counter(hud.TopBar, ResourceType.Soft, new Vector2(0.455f, 0.18f), new Vector2(0.68f, 0.82f));
        hud.Gems = Counter(hud.TopBar, ResourceType.Hard, new Vector2(0.695f, 0.18f), new Vector2(0.865f, 0.82f));
        hud.Settings = HudParts.IconButton(
            hud.TopBar, "Settings", new Vector2(0.88f, 0.12f), new Vector2(0.985f, 0.88f), "gear", string.Empty,
            static () => EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.SettingsWindow)));

        hud.LiveButtons = HudLiveButtons.Create(hud.BottomBar, 0.46f, 0.76f);
        GroupOfferButton.Create(hud.LiveButtons);
        FullscreenOffersController.Create(hud.LiveButtons);
        RegularEventButton.Create(hud.LiveButtons);
        LocationEventButton.Create(hud.LiveButtons);
        AvailableEventsButton.Create(hud.LiveButtons);
        Cheats.CheatsObserver.Create(hud.TopBar.Parent!);
        RewardFlights.Create();
        hud.Tooltip = TooltipSource.Create();
        root.SetActive(true);
        return hud;
    }

    /// <summary>A button of the bottom bar between two fractions of its width.</summary>
    public Button AddButton(string name, float left, float right, string icon, string captionKey, Action onClick) =>
        HudParts.IconButton(BottomBar, name, new Vector2(left, 0.1f), new Vector2(right, 0.9f), icon, LiveOpsService.Current.Localize(captionKey), onClick);

    /// <summary>The bottom-bar button of the shop, shown once the shop is unlocked, with the mark of new daily goods.</summary>
    public Button AddShopButton(float left, float right) => HudShopButton.Create(this, left, right);

    /// <summary>A bottom-bar button that goes to another scene through the merge engine's scene changer.</summary>
    public Button AddSceneButton(string name, float left, float right, string icon, string captionKey, SceneName scene) =>
        AddButton(name, left, right, icon, captionKey, () => MergeEngineServices.ScenesChanger?.LoadScene(scene));

    private static HudResourceCounter Counter(SceneObject bar, ResourceType resource, Vector2 anchorMin, Vector2 anchorMax)
    {
        var pill = Box(bar, resource + " Counter", anchorMin, anchorMax, Color.Black.WithAlpha(0.3f));
        var counter = pill.AddComponent<HudResourceCounter>();
        counter.Resource = resource;
        counter.Button = pill.AddComponent<Button>();
        counter.Button.Clicked += static () => EventsController.Fire(new UiEvents.ButtonClickedEvent());
        counter.Icon = HudParts.Icon(pill, "Icon", new Vector2(0.2f, 0.5f), 40, ItemSpriteAtlas.ResourceIconName(resource) ?? string.Empty).SceneObject;
        counter.AmountText = Label(pill, "Amount", new Vector2(0.38f, 0), new Vector2(0.98f, 1), string.Empty, 26, HudParts.Caption, TextAlignment.Center);
        if (resource == ResourceType.Energy)
        {
            var unlimited = pill.AddComponent<UnlimitedEnergyTimer>();
            unlimited.AmountText = counter.AmountText;
            unlimited.TimerText = Label(pill, "Unlimited", new Vector2(0.34f, 0), new Vector2(0.99f, 1), string.Empty, 22, HudParts.Caption, TextAlignment.Center);
            unlimited.TimerText.SceneObject.SetActive(false);
        }

        return counter;
    }
}
