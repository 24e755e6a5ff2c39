namespace Game.Scripts.Progress;

/// <summary>Replaceable decorations: copies in stock, one set on each park object that accepts them.</summary>
public sealed class ReplaceableDecorationsController : DecorationsControllerBase
{
    public ReplaceableDecorationsController(Func<DecorationsProfile> profile)
        : base(profile)
    {
    }

    public string? GetDecorationOf(string objectId) => Profile.DecorationNamesByObjectId.TryGetValue(objectId, out var name) ? name : null;

    /// <summary>Sets a decoration on a park object: the one there goes back into stock first, then the new one is taken.</summary>
    public void SetDecoration(string objectId, string name)
    {
        if (GetDecorationOf(objectId) is { } current)
        {
            ReturnDecoration(current);
        }

        TakeDecoration(name);
        Profile.DecorationNamesByObjectId[objectId] = name;
    }
}
