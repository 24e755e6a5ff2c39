/*
 * Identifies boards; None is -1, so default(MergeSpaceId) is Main.
 */
namespace Balancy.Models;

public enum MergeSpaceId
{
    None = -1,
    Main = 0,
    Event = 1,
}
