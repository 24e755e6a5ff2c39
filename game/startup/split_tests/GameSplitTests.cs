using Dravo.RemoteConfig;
using Dravo.SplitTests;
using Dravo.Tools.Log;
using Newtonsoft.Json;

namespace Game.Scripts.Startup;

/// <summary>
/// The game's split tests. Those that change play from the first frame are created at start-up, once remote
/// configuration and the profile are read; a test the document lacks, or whose entry is malformed, is logged and
/// left out, so that no document can stop the game.
/// </summary>
public static class GameSplitTests
{
    public static void Create() => TryCreate<EnergyRefillSplitTest>();

    /// <summary>The test's controller (made once a run), or null when the document does not define it usably.</summary>
    public static T? TryCreate<T>()
        where T : SplitTestController, new()
    {
        var name = new T().TestName;
        if (!RemoteConfigController.Instance.HasSplitConfig(name))
        {
            Log.Info(typeof(GameSplitTests), "No split test " + name + " in the remote configuration");
            return null;
        }

        try
        {
            return SplitTestsManager.Instance.CreateController<T>();
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or KeyNotFoundException)
        {
            Log.Error(typeof(GameSplitTests), "Split test " + name + " is left out: " + exception.Message);
            return null;
        }
    }
}
