using System.Numerics;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the location-task window's template: a panel over a dimmed screen with the task's name, needs, rewards and buttons.</summary>
public static class LocationTaskWindowTemplate
{
    private static readonly Color Dark = Color.FromHex("#1F4A37");

    public static LocationTaskWindow Create()
    {
        var texts = LiveOpsService.Current;
        var root = SceneObject.CreateTemplate(nameof(LocationTaskWindow), isUi: true);
        root.AddComponent<Canvas>();
        var window = root.AddComponent<LocationTaskWindow>();
        root.AddComponent<AnimatedWindowController>();
        root.AddComponent<Image>().Color = Color.Black.WithAlpha(0.55f);

        var panel = new SceneObject("Panel", root, isUi: true);
        panel.Rect!.OffsetMin = new Vector2(-240, -320);
        panel.Rect.OffsetMax = new Vector2(240, 320);
        panel.AddComponent<Image>().Color = Color.FromHex("#FFF6E0");

        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.17f), Color.FromHex("#2E6B4F"));
        window.TitleText = Label(header, "Title", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 30, Color.FromHex("#FFE9A8"), TextAlignment.Center);

        Label(panel, "Needs Title", new Vector2(0.06f, 0.19f), new Vector2(0.94f, 0.25f), texts.Localize("UI/Needs"), 26, Dark, TextAlignment.Left);
        window.NeedsList = Node(panel, "Needs", new Vector2(0.06f, 0.25f), new Vector2(0.94f, 0.55f));

        Label(panel, "Rewards Title", new Vector2(0.06f, 0.57f), new Vector2(0.94f, 0.63f), texts.Localize("UI/Rewards"), 26, Dark, TextAlignment.Left);
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.05f, 0.63f), new Vector2(0.95f, 0.72f));

        window.HintText = Label(panel, "Hint", new Vector2(0.06f, 0.74f), new Vector2(0.94f, 0.83f), texts.Localize("UI/TaskHint"), 24, Color.FromHex("#6B5B3A"), TextAlignment.Center);
        var complete = Box(panel, "Complete", new Vector2(0.52f, 0.85f), new Vector2(0.94f, 0.96f), Color.FromHex("#3E9B5F"));
        window.CompleteButton = complete.AddComponent<Button>();
        Label(complete, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Complete"), 30, Color.White, TextAlignment.Center);

        var close = Box(panel, "Close", new Vector2(0.06f, 0.85f), new Vector2(0.48f, 0.96f), Dark);
        window.CloseButton = close.AddComponent<Button>();
        Label(close, "Label", Vector2.Zero, Vector2.One, texts.Localize("UI/Close"), 30, Color.White, TextAlignment.Center);
        return window;
    }
}
