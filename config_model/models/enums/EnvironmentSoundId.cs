/*
 * Numbers the environment sounds that can be chosen, with zero for no sound.
 */
namespace Balancy.Models;

public enum EnvironmentSoundId
{
    None = 0,
    HammerKnocking = 1,
    BroomSweeping = 2,
    SawingBoards = 3,
    Drilling = 4,
    JackhammerNoise = 5,
    MagicSwoosh = 6,
    AxeHit = 7,
    SetSomething = 8,
    RemoveSomething = 9,
}
