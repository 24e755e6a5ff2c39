using System.Collections;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools;
using Dravo.Tools.Log;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.SceneEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// Changes the shown scene through the engine's scene loading. A change fires <see cref="SceneLoadingEvent"/> when it
/// begins and <see cref="SceneChangedEvent"/> when it has ended. The game's loader overrides the two steps to put a
/// splash window in between: the new scene is loaded only once the loading-started step allowed activation.
/// </summary>
public class ScenesChanger
{
    private RoutineHandle? _routine;
    private SceneLoadOperation? _load;
    private bool _activationAllowed;

    public bool IsLoading { get; private set; }

    /// <summary>The scene of the running change, None when none runs.</summary>
    public SceneName TargetScene { get; private set; } = SceneName.None;

    public void LoadScene(SceneName scene, bool force = false)
    {
        if (scene == SceneName.None || (IsLoading && scene == TargetScene))
        {
            return;
        }

        if (IsLoading)
        {
            if (!force)
            {
                return;
            }

            // A load already handed to the engine finishes on its own; the new change follows it.
            RoutineHost.Stop(_routine);
            _routine = null;
            _load = null;
            IsLoading = false;
        }

        Log.Info(this, string.Format("Go to {0}", scene));
        IsLoading = true;
        TargetScene = scene;
        _activationAllowed = false;
        _routine = RoutineHost.Run(LoadRoutine(scene));
    }

    /// <summary>The change began. The base step allows the scene to activate and fires <see cref="SceneLoadingEvent"/>.</summary>
    protected virtual void OnLoadingStarted()
    {
        CallBaseLoadingStarted();
    }

    /// <summary>The scene is loaded. The base step ends the change and fires <see cref="SceneChangedEvent"/>.</summary>
    protected virtual void OnSceneLoaded()
    {
        CallBaseSceneLoaded();
    }

    protected void CallBaseLoadingStarted()
    {
        _activationAllowed = true;
        EventsController.Fire(new SceneLoadingEvent(TargetScene));
    }

    protected void CallBaseSceneLoaded()
    {
        if (!IsLoading)
        {
            return;
        }

        var loaded = TargetScene;
        _load = null;
        IsLoading = false;
        _activationAllowed = false;
        TargetScene = SceneName.None;
        _routine = null;
        EventsController.Fire(new SceneChangedEvent(loaded));
    }

    private IEnumerator LoadRoutine(SceneName scene)
    {
        OnLoadingStarted();
        while (!_activationAllowed)
        {
            yield return null;
        }

        _load = Scenes.LoadAsync(scene.ToString());
        yield return _load;
        OnSceneLoaded();
    }
}
