using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Progress;

/// <summary>
/// The back key when no window takes it: it skips a skippable cutscene (an unskippable one keeps the key), leaves
/// the board for the park, or asks for the quit window in the park. Nothing while input is blocked, and nothing in
/// the frame the windows manager closed a window with the same press. Kept across scene loads; made once at start-up.
/// </summary>
public sealed class EscapeButtonHelper : Component
{
    private int _windowClosingFrame = -1;

    public static EscapeButtonHelper Create()
    {
        var host = new SceneObject("Back Key");
        host.KeepAcrossSceneLoads();
        return host.AddComponent<EscapeButtonHelper>();
    }

    protected override void OnCreated()
    {
        WindowsManager.WindowStateChangedEvent += OnWindowStateChanged;
    }

    protected override void OnDestroyed()
    {
        WindowsManager.WindowStateChangedEvent -= OnWindowStateChanged;
    }

    protected override void OnFrame()
    {
        if (!TouchInput.BackKeyDown || _windowClosingFrame == EngineTime.FrameCount
            || WindowsManager.Instance.HasAnyCurrentWindow || GameServices.InteractiveBlocker.IsBlocked)
        {
            return;
        }

        var player = MergeEngineServices.CutscenesPlayer;
        if (player is { IsPlaying: true })
        {
            player.Skip();
            return;
        }

        if (MergeEngineServices.CurrentScene == SceneName.Merge)
        {
            MergeEngineServices.ScenesChanger?.LoadScene(SceneName.Main);
        }
        else if (MergeEngineServices.CurrentScene == SceneName.Main)
        {
            EventsController.Fire(new UiEvents.OpenWindowEvent(WindowName.QuitWindow));
        }
    }

    private void OnWindowStateChanged(Type windowType, WindowState state)
    {
        if (state == WindowState.Closing)
        {
            _windowClosingFrame = EngineTime.FrameCount;
        }
    }
}
