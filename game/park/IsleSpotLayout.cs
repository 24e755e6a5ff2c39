namespace Game.Scripts.Park;

/// <summary>A place of the decorative isle: a park object id and its point on the page (fractions).</summary>
public sealed class IsleSpotLayout
{
    /// <summary>The object id replaceable decorations name, or the name of a unique decoration.</summary>
    public string id = "";

    public float x;

    public float y;

    public float size = 80f;
}
