namespace Dravo.SplitTests;

/// <summary>One variant of a split test: its name, its share of the random choice and the text its test's handler reads.</summary>
public sealed class VariantData
{
    public string? Name;

    public int Weight;

    public string? Params;
}
