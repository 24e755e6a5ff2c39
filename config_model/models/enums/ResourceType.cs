/*
 * Identifies the resources that prices, rewards and level tracks count in.
 */
namespace Balancy.Models;

public enum ResourceType
{
    None = 0,
    Hard = 1,
    Soft = 2,
    Energy = 3,
    ExpMain = 4,
    ExpEvent = 5,
    AdToken = 6,
    ExpRegularEvent = 7,
    Sphere = 8,
}
