namespace Dravo.SplitTests;

/// <summary>A split test whose variants are the names of <typeparamref name="TEnum"/>'s values.</summary>
public abstract class SplitTestController<TEnum> : SplitTestController
    where TEnum : struct, Enum
{
    public TEnum AppliedVariantEnum { get; set; }

    /// <summary>Fails, before anything is stored, when the text is not exactly the name of a value of TEnum.</summary>
    public override void Apply(string? variant, bool isActive)
    {
        AppliedVariantEnum = ValueNamed(variant);
        base.Apply(variant, isActive);
    }

    public void Apply(TEnum variant, bool isActive)
    {
        AppliedVariantEnum = variant;
        base.Apply(variant.ToString(), isActive);
    }

    private TEnum ValueNamed(string? name)
    {
        foreach (var value in Enum.GetValues<TEnum>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                return value;
            }
        }

        throw new ArgumentException("Split test " + TestName + " has no variant named " + (name ?? "(none)"), nameof(name));
    }
}
