/*
 * Names two event queues; with no None member, the default is FirstQueue.
 */
namespace Balancy.Models;

public enum RegularEventQueue
{
    FirstQueue = 0,
    SecondQueue = 1,
}
