using GameEngine;

namespace Dravo.SplitTests;

/// <summary>
/// One split test. A game class names the test and says what a variant's "Params" text does; <see cref="Init"/>
/// decides the player's variant once a run (kept, drawn by weight, the first one, or the test's result) and applies
/// it. Every change of a test's variant or activity is announced on the one <see cref="StateChangedEvent"/> of all tests.
/// </summary>
public abstract class SplitTestController
{
    private bool _isInitDone;

    /// <summary>Raised with the test's name, activity and variant when an apply changed either of them.</summary>
    public static event VariantAppliedDelegate? StateChangedEvent
    {
        add => Notifier.StateChanged += value;
        remove => Notifier.StateChanged -= value;
    }

    public abstract string TestName { get; }

    public SplitTestConfig Config { get; private set; } = null!;

    public SplitTestProfile Profile { get; private set; } = null!;

    public bool IsActive => Profile.IsActive;

    public string? AppliedVariant => Profile.Variant;

    private static SplitTestNotifier Notifier => RunSlots.Of(typeof(SplitTestController), nameof(StateChangedEvent)).GetOrAdd<SplitTestNotifier>();

    /// <summary>The sum of the weights, a negative weight counting as 0.</summary>
    internal static long TotalWeight(IReadOnlyList<VariantData> variants) => variants.Sum(v => (long)Math.Max(0, v.Weight));

    /// <summary>
    /// The variant that the draw <paramref name="r"/> (0 to the total weight, excluded) falls on: each variant starts
    /// where the one before it ends, and the last one starting at or below r wins; so with all weights 0, the last.
    /// </summary>
    internal static string? VariantAt(IReadOnlyList<VariantData> variants, long r)
    {
        var starts = new long[variants.Count];
        long start = 0;
        for (var i = 0; i < variants.Count; i++)
        {
            starts[i] = start;
            start += Math.Max(0, variants[i].Weight);
        }

        for (var i = variants.Count - 1; i >= 0; i--)
        {
            if (starts[i] <= r)
            {
                return variants[i].Name;
            }
        }

        return null;
    }

    /// <summary>Decides and applies the player's variant; only the first call of a run does anything.</summary>
    public void Init(SplitTestConfig config, SplitTestProfile profile, bool isPlayerNew)
    {
        if (_isInitDone)
        {
            return;
        }

        Config = config ?? throw new ArgumentNullException(nameof(config));
        Profile = profile ?? throw new ArgumentNullException(nameof(profile));
        var variants = config.Variants ?? new List<VariantData>();
        var stored = profile.Variant;
        var hasStored = !string.IsNullOrEmpty(stored);
        string? variant;
        bool isActive;
        if (config.TestingNow)
        {
            if (hasStored)
            {
                (variant, isActive) = (stored, profile.IsActive);
            }
            else if (!config.OnlyNewUsers || isPlayerNew)
            {
                (variant, isActive) = (GetRandomVariant(variants), true);
            }
            else
            {
                (variant, isActive) = (variants.Count > 0 ? variants[0].Name : null, false);
            }
        }
        else
        {
            variant = hasStored && !config.ApplyResultVariant ? stored : config.TestResult;
            isActive = false;
        }

        Apply(variant, isActive);
        _isInitDone = true;
    }

    public List<string?> GetAllVariantNames() => (Config.Variants ?? new List<VariantData>()).Select(v => v.Name).ToList();

    /// <summary>Stores the variant and activity in the player's entry, hands the variant's "Params" to the test and announces a change.</summary>
    public virtual void Apply(string? variant, bool isActive)
    {
        if (Profile is null || Config is null)
        {
            throw new InvalidOperationException("Split test " + TestName + " has no entry yet: create it with SplitTestsManager.CreateController");
        }

        var previousVariant = Profile.Variant;
        var wasActive = Profile.IsActive;
        Profile.Variant = variant;
        Profile.IsActive = isActive;
        var parameters = Config.Variants?.FirstOrDefault(v => string.Equals(v.Name, variant, StringComparison.Ordinal))?.Params;
        ApplyParameters(parameters);
        if (!string.Equals(variant, previousVariant, StringComparison.Ordinal) || isActive != wasActive)
        {
            Notifier.Raise(TestName, isActive, variant);
        }
    }

    /// <summary>A variant drawn by weight from the run's random generator; none for an empty list.</summary>
    protected string? GetRandomVariant(IReadOnlyList<VariantData> variants)
    {
        var total = TotalWeight(variants);
        var r = total <= 0 ? 0 : EngineRandom.Range(0, (int)Math.Min(total, int.MaxValue));
        return VariantAt(variants, r);
    }

    /// <summary>What the chosen variant's "Params" text does (none when the variant is not in the list).</summary>
    protected abstract void ApplyParameters(string? parameters);
}
