/*
 * Stores the settings before the base Init runs, because that call activates the provider, which
 * may read them.
 */
namespace Dravo.Analytics;

/// <summary>A provider with its settings asset.</summary>
public abstract class AnalyticsProvider<TConfig> : AnalyticsProvider
{
    public TConfig Config { get; private set; } = default!;

    public void Init(AnalyticsController controller, TConfig config)
    {
        Config = config;
        Init(controller);
    }
}
