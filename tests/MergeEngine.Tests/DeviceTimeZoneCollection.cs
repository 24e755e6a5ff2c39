namespace MergeEngine.Tests;

/// <summary>Tests that replace the device's time zone, which every run of the process reads: they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DeviceTimeZoneCollection
{
    public const string Name = "Device time zone";
}
