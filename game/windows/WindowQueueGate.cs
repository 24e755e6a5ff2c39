using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the windows manager's pop-up queue only while the park scene is shown (not during a scene change), no
/// cutscene plays and the input blocker is off; it looks again at every change of these.
/// </summary>
public sealed class WindowQueueGate
{
    private bool? _isAllowed;

    public WindowQueueGate()
    {
        EventsController.Subscribe<SceneLoadingEvent>(this, _ => Refresh());
        EventsController.Subscribe<SceneChangedEvent>(this, _ => Refresh());
        EventsController.Subscribe<CutsceneStartedEvent>(this, _ => Refresh());
        EventsController.Subscribe<CutsceneCompletedEvent>(this, _ => Refresh());
        var blocker = GameServices.InteractiveBlocker;
        blocker.BlockedEvent += Refresh;
        blocker.UnblockedEvent += Refresh;
        Refresh();
    }

    public static bool IsOpenNow =>
        MergeEngineServices.CurrentScene == SceneName.Main
        && MergeEngineServices.ScenesChanger is not { IsLoading: true }
        && MergeEngineServices.CutscenesPlayer is not { IsPlaying: true }
        && !GameServices.InteractiveBlocker.IsBlocked;

    public bool IsAllowed => _isAllowed == true;

    public void Refresh()
    {
        var isAllowed = IsOpenNow;
        if (_isAllowed == isAllowed)
        {
            return;
        }

        _isAllowed = isAllowed;
        WindowsManager.Instance.SetQueueAllowed(isAllowed);
    }
}
