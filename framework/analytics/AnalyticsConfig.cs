using Dravo.BuildConfig;
using Dravo.Tools.Singleton;

namespace Dravo.Analytics;

/// <summary>
/// Base of the analytics providers' settings assets ("Settings/&lt;T's name&gt;.json"). A provider is created only when
/// its asset exists and <see cref="isEnabled"/> is set; the shipped assets leave it off and their keys empty.
/// </summary>
public abstract class AnalyticsConfig<T> : ConfigSingleton<T>, IBuildConfig
    where T : AnalyticsConfig<T>, new()
{
    public bool isEnabled;

    public void Prebuild()
    {
    }
}
