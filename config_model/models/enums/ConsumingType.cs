/*
 * Distinguishes kinds of consuming; the zero default is Any, not None.
 */
namespace Balancy.Models;

public enum ConsumingType
{
    None = -1,
    Any = 0,
    Absorption = 1,
    Transference = 2,
}
