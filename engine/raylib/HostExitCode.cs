namespace GameEngine.Raylib;

/// <summary>The exit codes of a windowed game.</summary>
public static class HostExitCode
{
    public const int Ok = 0;

    /// <summary>
    /// The run ended on an error that escaped the game loop (after the profile and settings were saved), or a
    /// required start-up step failed (the profile is then left as it was).
    /// </summary>
    public const int Failed = 1;

    /// <summary>The command line or the data folder it names cannot be used.</summary>
    public const int BadOptions = 2;

    public const int NoDisplay = 3;

    public const int NoWindow = 4;

    /// <summary>The run ended normally but the screenshot asked for could not be written.</summary>
    public const int ScreenshotFailed = 5;
}
