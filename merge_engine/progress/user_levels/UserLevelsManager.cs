using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Profile;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.UserLevels;

/// <summary>The player's levels on every configured level track (section "UserLevels").</summary>
public sealed class UserLevelsManager : ProfileManager<UserLevelsProfile>
{
    public const string Key = "UserLevels";

    private readonly Dictionary<ResourceType, UserLevelController> _controllers = new();

    public UserLevelsManager()
        : base(Key)
    {
    }

    /// <summary>The player's own level track, the one that counts ExpMain.</summary>
    public UserLevelController? Main => GetController(ResourceType.ExpMain);

    /// <summary>The track that counts the resource, or null when the content has none.</summary>
    public UserLevelController? GetController(ResourceType levelResource)
    {
        if (_controllers.TryGetValue(levelResource, out var controller))
        {
            return controller;
        }

        var config = ConfigRegistry.Current.GetAll<UserLevelsConfig>().FirstOrDefault(c => c.LevelResource == levelResource);
        if (config == null)
        {
            return null;
        }

        controller = new UserLevelController(this, config);
        _controllers[levelResource] = controller;
        return controller;
    }

    internal int GetSavedLevel(ResourceType levelResource) => Profile.Levels.TryGetValue(levelResource, out var level) ? level : 1;

    internal void SetSavedLevel(ResourceType levelResource, int level) => Profile.Levels[levelResource] = level;

    protected override UserLevelsProfile CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
        // A level above a track's top is kept: the content may give the track its levels back.
        _controllers.Clear();
        var saved = Profile.Levels ?? new Dictionary<ResourceType, int>();
        var levels = new Dictionary<ResourceType, int>();
        foreach (var (resource, level) in saved)
        {
            if (level < 1)
            {
                Log.Error(this, string.Format("Saved level {0} of {1} is below 1; level 1 is kept", level, resource));
            }

            levels[resource] = Math.Max(level, 1);
        }

        Profile.Levels = levels;
    }
}
