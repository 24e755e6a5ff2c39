namespace Game.Scripts.Progress;

/// <summary>Unique decorations: each copy is one more level of the same decoration.</summary>
public sealed class UniqueDecorationsController : DecorationsControllerBase
{
    public UniqueDecorationsController(Func<DecorationsProfile> profile)
        : base(profile)
    {
    }

    /// <summary>The level reached: the copies obtained.</summary>
    public int GetLevel(string name) => GetTotal(name);
}
