namespace Game.Scripts.Startup;

/// <summary>What the start-up screen says the game is doing, for the current run.</summary>
public static class BootStatus
{
    public const string Starting = "Starting…";

    public static string Text
    {
        get => GameRun.For(typeof(BootStatus)).BootStatus;
        set => GameRun.For(typeof(BootStatus)).BootStatus = value;
    }
}
