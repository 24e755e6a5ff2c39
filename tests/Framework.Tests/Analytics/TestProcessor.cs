using Dravo.Analytics;

namespace Framework.Tests.Analytics;

/// <summary>A processor that reports what a test tells it to, and adds one entry to every "Install" event.</summary>
internal sealed class TestProcessor : AnalyticsProcessor
{
    public void Report(string name, IReadOnlyDictionary<string, object?>? properties, bool isImportant) => TrackEvent(name, properties, isImportant);

    public override void AppendPropertiesToInstallEvent(PropertyMap properties) => properties["Build"] = "test";

    protected override void CollectAllUserProperties() => UserProperties.SetProperty("Collected", 1, false);

    protected override void SubscribeForEvents()
    {
    }
}
