/*
 * Separates location events from regular ones; zero is neither of them.
 */
namespace Balancy.Models;

public enum InteractiveEventType
{
    None = 0,
    LocationEvent = 1,
    RegularEvent = 2,
}
