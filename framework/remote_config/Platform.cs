namespace Dravo.RemoteConfig;

/// <summary>The platforms that have a remote-configuration document of their own; the value's name is the document's "{0}".</summary>
public enum Platform
{
    Editor = 0,
    Android = 1,
    IOS = 2,
}
