using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the location-task window's template: a panel over a dimmed screen with the task's name, needs, rewards and buttons.</summary>
public static class LocationTaskWindowTemplate
{
    private static readonly Color Dark = Palette.Ink;

    public static LocationTaskWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = PanelWindowTemplate.Create<LocationTaskWindow>(new Vector2(480, 640), out var panel);
        var header = Box(panel, "Header", Vector2.Zero, new Vector2(1, 0.17f), Palette.Leaf);
        window.TitleText = Label(header, "Title", new Vector2(0.04f, 0), new Vector2(0.96f, 1), string.Empty, 30, Palette.Cream, TextAlignment.Center);

        Label(panel, "Needs Title", new Vector2(0.06f, 0.19f), new Vector2(0.94f, 0.25f), texts.Localize("UI/Needs"), 26, Dark, TextAlignment.Left);
        window.NeedsList = Node(panel, "Needs", new Vector2(0.06f, 0.25f), new Vector2(0.94f, 0.55f));

        Label(panel, "Rewards Title", new Vector2(0.06f, 0.57f), new Vector2(0.94f, 0.63f), texts.Localize("UI/Rewards"), 26, Dark, TextAlignment.Left);
        window.RewardsList = Node(panel, "Rewards", new Vector2(0.05f, 0.63f), new Vector2(0.95f, 0.72f));

        window.HintText = Label(panel, "Hint", new Vector2(0.06f, 0.74f), new Vector2(0.94f, 0.83f), texts.Localize("UI/TaskHint"), 24, Palette.HintInk, TextAlignment.Center);
        window.CompleteButton = TextButton(panel, "Complete", new Vector2(0.52f, 0.85f), new Vector2(0.94f, 0.96f), Palette.Go, texts.Localize("UI/Complete"));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.06f, 0.85f), new Vector2(0.48f, 0.96f), Dark, texts.Localize("UI/Close"));
        return window;
    }
}
