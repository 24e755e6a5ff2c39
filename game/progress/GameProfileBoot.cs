namespace Game.Scripts.Progress;

/// <summary>Start-up entry of the profile: one call after the engine is initialised, before the game's first frame.</summary>
public static class GameProfileBoot
{
    /// <summary>
    /// Loads the profile (main file, else backup, else a new one), starts its section managers and arms the save
    /// policy, so the profile is saved when the application goes to the background or the window closes.
    /// </summary>
    public static void Install()
    {
        var controller = GameProfileController.Instance;
        controller.Install();
        controller.Start();
    }
}
