using GameEngine;

namespace Framework.Tests.Profile;

/// <summary>Names of the test managers in the order their start hooks ran, in the current run.</summary>
public sealed class StartOrder
{
    public static List<string> Names => RunSlots.Of(typeof(StartOrder), nameof(Names)).GetOrAdd<StartOrder>().List;

    private List<string> List { get; } = new();
}
