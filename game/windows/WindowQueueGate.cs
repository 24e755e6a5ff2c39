using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Windows;
using Game.Scripts.Progress;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Game.Scripts.Windows;

/// <summary>
/// Opens the windows manager's pop-up queue only while the park is the scene (as the scene changes announce it), no
/// cutscene plays and the input blocker is off; it looks again at every change of these. A scene change blocks input
/// from its start to its end, so the queue stays closed in between.
/// </summary>
public sealed class WindowQueueGate
{
    private bool _isMainScene;
    private bool? _isAllowed;

    public WindowQueueGate()
    {
        _isMainScene = MergeEngineServices.CurrentScene == SceneName.Main;
        EventsController.Subscribe<SceneLoadingEvent>(this, e => OnScene(e.scene));
        EventsController.Subscribe<SceneChangedEvent>(this, e => OnScene(e.scene));
        EventsController.Subscribe<CutsceneStartedEvent>(this, _ => Refresh());
        EventsController.Subscribe<CutsceneCompletedEvent>(this, _ => Refresh());
        var blocker = GameServices.InteractiveBlocker;
        blocker.BlockedEvent += Refresh;
        blocker.UnblockedEvent += Refresh;
        Refresh();
    }

    public bool IsAllowed => _isAllowed == true;

    private bool IsOpenNow =>
        _isMainScene
        && MergeEngineServices.CutscenesPlayer is not { IsPlaying: true }
        && !GameServices.InteractiveBlocker.IsBlocked;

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

    private void OnScene(SceneName scene)
    {
        _isMainScene = scene == SceneName.Main;
        Refresh();
    }
}
