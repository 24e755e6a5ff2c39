namespace Game.Scripts.Startup;

/// <summary>What the start-up screen says the game is doing, for the current run.</summary>
public static class BootStatus
{
    public const string Starting = "Starting…";

    // The scenes' own names mean nothing to a player: the screen says what they bring.
    public const string PreparingThePark = "Getting the park ready…";
    public const string OpeningThePark = "Opening the park…";
    public const string Ready = "Ready";

    // Said before the content service's texts are there, so in the one language every build has.
    public const string CloudUnavailable = "The online services cannot be reached. Please start the game again later.";
    public const string UpdateNeeded = "This version is too old to play. Please update the game.";

    public static string Text
    {
        get => GameRun.For(typeof(BootStatus)).BootStatus;
        set => GameRun.For(typeof(BootStatus)).BootStatus = value;
    }
}
