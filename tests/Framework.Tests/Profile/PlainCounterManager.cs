using Dravo.Profile;

namespace Framework.Tests.Profile;

/// <summary>Owns the "Counter" key without a migration hook, so its section is converted straight from the text.</summary>
public sealed class PlainCounterManager : ProfileManager<CounterProfile>
{
    public PlainCounterManager()
        : base("Counter")
    {
    }

    public int SetCount { get; private set; }

    protected override CounterProfile CreateDefaultProfile() => new() { Count = -1 };

    protected override void OnProfileSet() => SetCount++;
}
