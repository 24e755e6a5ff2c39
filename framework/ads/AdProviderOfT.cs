namespace Dravo.Ad;

/// <summary>A provider with its settings asset, handed over by <see cref="AdController.CreateProvider{TProvider, TConfig}"/>.</summary>
public abstract class AdProvider<TConfig> : AdProvider
{
    public TConfig Config { get; private set; } = default!;

    internal void SetConfig(TConfig config) => Config = config;
}
