/*
 * Stands in the tests as owner of the "Counter" section and logs hook calls, so that their order
 * can be compared.
 */
using Dravo.Profile;
using Newtonsoft.Json.Linq;

namespace Framework.Tests.Profile;

/// <summary>Records every hook it receives, in order.</summary>
public sealed class CounterManager : ProfileManager<CounterProfile>
{
    public CounterManager()
        : base("Counter")
    {
    }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Optional rewrite of the section's JSON; when null, the hook is still recorded but the JSON
    /// stays unchanged.
    /// </summary>
    public Action<JObject>? Migration { get; set; }

    protected override CounterProfile CreateDefaultProfile()
    {
        Calls.Add("default");
        // A count of -1 tells a default apart from loaded data.
        return new CounterProfile { Count = -1 };
    }

    protected override void OnProfileSet() => Calls.Add("set");

    protected override void OnPrepareProfile(JObject jObject)
    {
        Calls.Add("prepare");
        Migration?.Invoke(jObject);
    }

    protected override void OnStart()
    {
        Calls.Add("start");
        StartOrder.Names.Add("Counter");
    }

    protected override void OnReset() => Calls.Add("reset");
}
