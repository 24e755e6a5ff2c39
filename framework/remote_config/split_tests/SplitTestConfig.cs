namespace Dravo.SplitTests;

/// <summary>A split test's entry under "Splits" of the remote configuration. A missing key leaves its field at false, none, 0 or no variants.</summary>
public sealed class SplitTestConfig
{
    public bool TestingNow;

    /// <summary>The variant applied once the test is over.</summary>
    public string? TestResult;

    /// <summary>Once the test is over, players who already had a variant get <see cref="TestResult"/> too.</summary>
    public bool ApplyResultVariant;

    public bool OnlyNewUsers;

    public List<VariantData>? Variants = new();
}
