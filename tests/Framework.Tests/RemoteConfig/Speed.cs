/*
 * Supplies the variant names SpeedTest accepts, matched with exact letter case.
 */
namespace Framework.Tests.RemoteConfig;

public enum Speed
{
    Slow = 0,
    Fast = 1,
}
