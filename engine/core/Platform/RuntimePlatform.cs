/*
 * Numbers the platforms explicitly, so reordering the names keeps their values.
 */
namespace GameEngine;

public enum RuntimePlatform
{
    LinuxDesktop = 0,
    WindowsDesktop = 1,
    MacDesktop = 2,
    Android = 3,
    IPhone = 4,
}
