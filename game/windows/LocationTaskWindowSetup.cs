/*
 * Carries one task to the location-task window and refuses null at construction, so readers of
 * Task need no null check.
 */
using Dravo.Windows;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Windows;

/// <summary>The task the location-task window shows.</summary>
public sealed class LocationTaskWindowSetup : WindowSetup
{
    public LocationTaskWindowSetup(Task task)
    {
        Task = task ?? throw new ArgumentNullException(nameof(task));
    }

    public Task Task { get; }
}
