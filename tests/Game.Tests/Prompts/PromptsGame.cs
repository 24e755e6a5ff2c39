using Dravo.Windows;
using Game.Tests.Park;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Prompts;

/// <summary>Saved profiles and steps for the one-time prompts in the booted game.</summary>
internal static class PromptsGame
{
    /// <summary>The park's tasks in the order they are played.</summary>
    public static readonly string[] Tasks = { "task_flowerpots", "task_bench", "task_kiosk", "task_gate", "task_fountain", "task_flowerbed", "task_gazebo" };

    /// <summary>A player past the intro with the first <paramref name="tasksDone"/> tasks completed; more sections or members merged in.</summary>
    public static string Profile(int tasksDone, string? sections = null, double gameTime = 0)
    {
        var profile = JObject.Parse(ParkGame.AfterTheIntro);
        var parts = (JObject)profile["Profile"]!;
        parts["Tasks"] = new JObject { ["CompletedTasks"] = new JArray(Tasks.Take(tasksDone)) };
        if (sections is not null)
        {
            parts.Merge(JObject.Parse(sections));
        }

        profile["GameTime"] = gameTime;
        profile["SessionNumber"] = 3;
        return profile.ToString();
    }

    /// <summary>Edits the built-in remote configuration of the game's copy of the resources.</summary>
    public static Action<string> EditRemoteConfig(Action<JObject> edit) => content =>
    {
        var path = Path.Combine(content, "..", "RemoteConfig.json");
        var document = JObject.Parse(File.ReadAllText(path));
        edit(document);
        File.WriteAllText(path, document.ToString());
    };

    /// <summary>Steps until the window is open, closing any other window that comes first (a level-up, say).</summary>
    public static void StepUntilOpened<TWindow>(ParkGame game)
        where TWindow : BaseWindow
    {
        for (var i = 0; i < 900 && !WindowsManager.Instance.IsOpened<TWindow>(); i++)
        {
            if (WindowsManager.Instance.GetCurrentWindowTypes(WindowState.Opened).Any(t => t != typeof(TWindow)))
            {
                WindowsManager.Instance.CloseAll();
            }

            game.Host.Step();
        }

        Assert.True(WindowsManager.Instance.IsOpened<TWindow>(), typeof(TWindow).Name + " did not open\n" + string.Join("\n", game.Log.TakeLast(40)));
        game.StepSeconds(0.5);
    }
}
