/*
 * Carries one task to the merge-task window and refuses null at construction, so Setup can read it
 * unchecked.
 */
using Dravo.Windows;
using Task = Balancy.Models.Task;

namespace Game.Scripts.Windows;

/// <summary>The task the merge-task window shows.</summary>
public sealed class MergeTaskWindowSetup : WindowSetup
{
    public MergeTaskWindowSetup(Task task)
    {
        Task = task ?? throw new ArgumentNullException(nameof(task));
    }

    public Task Task { get; }
}
