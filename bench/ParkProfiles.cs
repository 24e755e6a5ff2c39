namespace Bench;

/// <summary>Saved profiles the park benchmarks start from.</summary>
public static class ParkProfiles
{
    /// <summary>The opening cutscenes behind and every park task done: every element built, the park at its fullest.</summary>
    public static string EveryTaskDone()
    {
        var tasks = new[]
        {
            "task_flowerpots", "task_bench", "task_kiosk", "task_gate", "task_fountain", "task_flowerbed", "task_gazebo", "task_pond",
            "task_slide", "task_balloons", "task_kites", "task_carousel", "task_sunshade", "task_pier", "task_ducks", "task_canoes",
            "task_sailboat", "task_swans", "task_popcorn", "task_icecream", "task_circus", "task_coaster", "task_ferris",
        };
        return "{\"Profile\":{\"Cutscenes\":{\"ActiveCutscenes\":[],\"CompletedCutscenes\":[\"cutscene_intro\",\"cutscene_first_merge\"]},"
            + "\"Tasks\":{\"CompletedTasks\":[\"" + string.Join("\",\"", tasks) + "\"]}}}";
    }
}
