/*
 * Numbers the park areas from 1 to 11, keeping zero for an unknown area.
 */
namespace Balancy.Models;

public enum ParkAreaId
{
    Unknown = 0,
    Location1 = 1,
    Location2 = 2,
    Location3 = 3,
    Location4 = 4,
    Location5 = 5,
    Location6 = 6,
    Location7 = 7,
    Location8 = 8,
    Location9 = 9,
    Location10 = 10,
    Location11 = 11,
}
