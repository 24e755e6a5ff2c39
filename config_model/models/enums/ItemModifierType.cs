/*
 * Gives the states a board item can be placed in, None by default.
 */
namespace Balancy.Models;

public enum ItemModifierType
{
    None = 0,
    InBox = 1,
    InLock = 2,
    InBubble = 3,
    InBoxFree = 4,
}
