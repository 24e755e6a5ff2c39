namespace Framework.Tests.Profile;

/// <summary>Names of the test managers in the order their start hooks ran.</summary>
public static class StartOrder
{
    public static List<string> Names { get; } = new();
}
