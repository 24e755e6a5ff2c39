/*
 * Takes the shared task layout and adds what this window needs on top: a hint, a complete button
 * and a close button. Texts that depend on the task are left for the window's Setup.
 */
using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the location-task window's template: a panel over a dimmed screen with the task's name, needs, rewards and buttons.</summary>
public static class LocationTaskWindowTemplate
{
    public static LocationTaskWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = TaskWindowLayout.Create<LocationTaskWindow>(out var panel, out var title, out var needs, out var rewards);
        window.TitleText = title;
        window.NeedsList = needs;
        window.RewardsList = rewards;
        window.HintText = TaskWindowLayout.Hint(panel, "UI/TaskHint");
        window.CompleteButton = TextButton(panel, "Complete", new Vector2(0.52f, 0.85f), new Vector2(0.94f, 0.96f), Palette.Go, texts.Localize("UI/Complete"));
        // The window's Refresh rewrites these horizontal anchors; for a ready task it computes
        // 0.06 + 0.42 = 0.48, the same place as here, so change both together.
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.06f, 0.85f), new Vector2(0.48f, 0.96f), TaskWindowLayout.Dark, texts.Localize("UI/Close"));
        return window;
    }
}
