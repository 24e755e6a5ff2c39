/*
 * Separates unique decorations from replaceable ones; an unset value is Unknown.
 */
namespace Balancy.Models;

public enum IsleDecorationType
{
    Unknown = 0,
    Unique = 1,
    Replaceable = 2,
}
