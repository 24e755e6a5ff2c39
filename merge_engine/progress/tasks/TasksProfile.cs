using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Tasks;

public sealed class TasksProfile : IProfile
{
    public List<string> ActiveTasks = new();
    public List<string> CompletedTasks = new();

    /// <summary>Game time (seconds of play) at which each active task started.</summary>
    public Dictionary<string, float> TasksStartTime = new();
}
