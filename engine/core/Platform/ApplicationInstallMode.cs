namespace GameEngine;

/// <summary>How the application was installed, as the platform reports it.</summary>
public enum ApplicationInstallMode
{
    Unknown = 0,
    Store = 1,
    DeveloperBuild = 2,
    Adhoc = 3,
    Enterprise = 4,
    Editor = 5,
}
