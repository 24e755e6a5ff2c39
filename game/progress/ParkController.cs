using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.CutsceneEvents;
using static Dravo.MergeEngine.MergeEngineEvents.TaskEvents;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Progress;

/// <summary>
/// The levels of the park elements. They are not saved: <see cref="Init"/> rebuilds them from the completed tasks
/// (one level for the task's element and for each of its extra elements) and from the upgrade actions of the
/// completed cutscenes. From then on a completed task raises its elements, and an upgrade action raises its element
/// when it plays; the upgrade actions a completed cutscene did not play (it was skipped or blocked) are counted when
/// it completes, so the levels in play always equal those a restart rebuilds.
/// </summary>
public sealed class ParkController
{
    private readonly Dictionary<string, int> _levels = new(StringComparer.Ordinal);
    private readonly HashSet<(string Cutscene, int Index)> _playedUpgrades = new();
    private bool _isSubscribed;

    /// <summary>An element's level changed: its id and the new level.</summary>
    public event Action<string, int>? ElementLevelChangedEvent;

    public IReadOnlyDictionary<string, int> Levels => _levels;

    public int GetLevel(string elementId) => _levels.TryGetValue(elementId, out var level) ? level : 0;

    /// <summary>The elements a task raises: its own, then its extra ones (empty ids left out).</summary>
    public static IEnumerable<string> ElementsOf(Task task)
    {
        if (!string.IsNullOrEmpty(task.ParkElementId))
        {
            yield return task.ParkElementId;
        }

        foreach (var extra in task.ExtraParkElementIds)
        {
            if (!string.IsNullOrEmpty(extra))
            {
                yield return extra;
            }
        }
    }

    /// <summary>Rebuilds the levels from the player's progress and follows it from now on. Call once the profile's sections have started.</summary>
    public void Init()
    {
        _levels.Clear();
        _playedUpgrades.Clear();
        var config = ConfigRegistry.Current;
        foreach (var id in MergeEngineServices.Tasks?.CompletedTaskIds ?? Array.Empty<string>())
        {
            if (config.Get<Task>(id) is { } task)
            {
                foreach (var element in ElementsOf(task))
                {
                    Raise(element, announce: false);
                }
            }
        }

        foreach (var cutscene in config.GetAll<Cutscene>())
        {
            if (MergeEngineServices.Cutscenes?.IsCutsceneCompleted(cutscene) == true)
            {
                foreach (var upgrade in cutscene.Actions.OfType<CutsceneActionUpgradeParkElement>())
                {
                    Raise(upgrade.ParkElementId, announce: false);
                }
            }
        }

        Log.Info(this, "Park levels: " + string.Join(", ", _levels.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value)));
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            EventsController.Subscribe<TaskCompletedEvent>(this, OnTaskCompleted);
            EventsController.Subscribe<CutsceneCompletedEvent>(this, OnCutsceneCompleted);
        }
    }

    /// <summary>An upgrade action of a running cutscene plays: its element goes up one level now.</summary>
    public void PlayUpgrade(Cutscene cutscene, int actionIndex, CutsceneActionUpgradeParkElement upgrade)
    {
        if (_playedUpgrades.Add((cutscene.UnnyId, actionIndex)))
        {
            Raise(upgrade.ParkElementId, announce: true);
        }
    }

    private void OnTaskCompleted(TaskCompletedEvent completed)
    {
        foreach (var element in ElementsOf(completed.task))
        {
            Raise(element, announce: true);
        }
    }

    private void OnCutsceneCompleted(CutsceneCompletedEvent completed)
    {
        var cutscene = completed.cutscene;
        for (var i = 0; i < cutscene.Actions.Count; i++)
        {
            if (cutscene.Actions[i] is CutsceneActionUpgradeParkElement upgrade && !_playedUpgrades.Contains((cutscene.UnnyId, i)))
            {
                Raise(upgrade.ParkElementId, announce: true);
            }
        }

        _playedUpgrades.RemoveWhere(played => played.Cutscene == cutscene.UnnyId);
    }

    private void Raise(string elementId, bool announce)
    {
        if (string.IsNullOrEmpty(elementId))
        {
            return;
        }

        var level = GetLevel(elementId) + 1;
        _levels[elementId] = level;
        if (announce)
        {
            ElementLevelChangedEvent?.Invoke(elementId, level);
        }
    }
}
