namespace Game.Scripts.Cheats;

/// <summary>
/// The states of the cheat toggles for one run, shared by every instance of a cheat component and never saved:
/// each run starts from these values.
/// </summary>
public sealed class CheatFlags
{
    public bool ChangeLanguage { get; set; } = true;

    public bool SpawnCars { get; set; } = true;

    public bool SpawnGuests { get; set; } = true;

    public bool DevMode { get; set; }

    public bool AutoWinMode { get; set; }

    public bool EasyCheatsOpen { get; set; }
}
