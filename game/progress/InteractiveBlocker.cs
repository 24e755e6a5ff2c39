namespace Game.Scripts.Progress;

/// <summary>
/// The owners that block the player's input now. Input is blocked while at least one owner holds it; the first
/// owner in raises <see cref="BlockedEvent"/>, the last one out <see cref="UnblockedEvent"/>. An owner counts once.
/// </summary>
public sealed class InteractiveBlocker
{
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public event Action? BlockedEvent;

    public event Action? UnblockedEvent;

    public bool IsBlocked => _owners.Count > 0;

    public int OwnersCount => _owners.Count;

    public bool IsBlockedBy(object owner) => _owners.Contains(owner);

    public void Add(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_owners.Add(owner) && _owners.Count == 1)
        {
            BlockedEvent?.Invoke();
        }
    }

    public void Remove(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (_owners.Remove(owner) && _owners.Count == 0)
        {
            UnblockedEvent?.Invoke();
        }
    }
}
