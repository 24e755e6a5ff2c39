namespace Dravo.Projectiles;

/// <summary>The collectors of one system id; the one registered last is the target.</summary>
public sealed class ProjectileSystem
{
    private readonly List<IProjectileCollector> _collectors = new();

    public ProjectileSystem(string systemId)
    {
        SystemId = systemId;
    }

    public string SystemId { get; }

    public IReadOnlyList<IProjectileCollector> Collectors => _collectors;

    public IProjectileCollector? LastCollector { get; private set; }

    /// <summary>Appends the collector (moving it to the end if it is already in) and makes it the target.</summary>
    public void AddCollector(IProjectileCollector collector)
    {
        _collectors.Remove(collector);
        _collectors.Add(collector);
        LastCollector = collector;
    }

    public void RemoveCollector(IProjectileCollector collector)
    {
        if (!_collectors.Remove(collector))
        {
            return;
        }

        LastCollector = _collectors.Count > 0 ? _collectors[^1] : null;
    }
}
