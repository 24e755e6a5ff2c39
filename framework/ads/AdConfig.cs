using Dravo.BuildConfig;
using Dravo.Tools.Singleton;

namespace Dravo.Ad;

/// <summary>The settings asset of an ad provider, packaged with the game.</summary>
public abstract class AdConfig<T> : ConfigSingleton<T>, IBuildConfig
    where T : AdConfig<T>, new()
{
    public virtual void Prebuild()
    {
    }
}
