namespace Game.Scripts.Audio;

/// <summary>The game's music; a value's name is its key in the music table.</summary>
public enum MusicId
{
    None = 0,
    Main = 1,
}
