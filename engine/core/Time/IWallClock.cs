namespace GameEngine;

/// <summary>The calendar clock of the device. Tests install a manual one.</summary>
public interface IWallClock
{
    DateTimeOffset Now { get; }
}
