using Balancy.Models;
using Dravo.MergeEngine;
using Dravo.Windows;
using GameEngine;

namespace Game.Scripts.Merge;

/// <summary>The back key on the board with no window open leaves the board for the park.</summary>
public sealed class MergeBackKey : Component
{
    protected override void OnFrame()
    {
        if (TouchInput.BackKeyDown && !WindowsManager.Instance.HasAnyCurrentWindow)
        {
            MergeEngineServices.ScenesChanger?.LoadScene(SceneName.Main);
        }
    }
}
