using System.Globalization;
using Dravo.Events;
using Dravo.Tools.Log;
using Dravo.Windows;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>The start and the finish the task's and the decoration's visual sequences share.</summary>
public static class VisualSequenceSteps
{
    /// <summary>Logs the start, blocks input for the sequence and closes every window; returns the game time it started at.</summary>
    public static float Start(object sequence)
    {
        Log.Info(sequence, "Start");
        GameServices.InteractiveBlocker.Add(sequence);
        WindowsManager.Instance.CloseAll();
        return EngineTime.Time;
    }

    /// <summary>
    /// Logs how long it took, sends the park character idle, frees input, clears the sequence's running flag
    /// (<paramref name="stopRunning"/>) and only then fires <see cref="TaskVisualEvents.TaskVisualSequenceFinishedEvent"/>.
    /// </summary>
    public static void Finish(object sequence, float startTime, Action stopRunning)
    {
        Log.Info(sequence, string.Format(CultureInfo.InvariantCulture, "Finish in {0}", Math.Round(EngineTime.Time - startTime, 3)));
        GameServices.Character?.Idle();
        GameServices.InteractiveBlocker.Remove(sequence);
        stopRunning();
        EventsController.Fire(new TaskVisualEvents.TaskVisualSequenceFinishedEvent());
    }
}
