using System.Numerics;
using Dravo.MergeEngine.View;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Windows.UiParts;

namespace Game.Scripts.Windows;

/// <summary>Builds the merge-task window's template: the task's name, needs and rewards, the way to the board and a close button.</summary>
public static class MergeTaskWindowTemplate
{
    public static MergeTaskWindow Create()
    {
        var texts = LiveOpsService.Current;
        var window = TaskWindowLayout.Create<MergeTaskWindow>(out var panel, out var title, out var needs, out var rewards);
        window.TitleText = title;
        window.NeedsList = needs;
        window.RewardsList = rewards;
        TaskWindowLayout.Hint(panel, "UI/MergeTaskHint");
        window.BoardButton = TextButton(panel, "To The Board", new Vector2(0.52f, 0.85f), new Vector2(0.94f, 0.96f), Palette.Go, texts.Localize("UI/ToTheBoard"));
        window.CloseButton = TextButton(panel, "Close", new Vector2(0.06f, 0.85f), new Vector2(0.48f, 0.96f), TaskWindowLayout.Dark, texts.Localize("UI/Close"));
        return window;
    }
}
