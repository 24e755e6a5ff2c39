namespace Game.Scripts.Startup;

/// <summary>What the start-up screen says the game is doing.</summary>
public static class BootStatus
{
    public const string Starting = "Starting…";

    public static string Text { get; set; } = Starting;
}
