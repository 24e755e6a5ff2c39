namespace Game.Scripts.Park;

/// <summary>One area of the park: the configured area it shows, its ground colour, its elements and decorations.</summary>
public sealed class ParkAreaLayout
{
    /// <summary>Id of the configured park area.</summary>
    public string area = "";

    public string groundColor = "#7CB86A";

    public List<ParkElementLayout> elements = new();

    public List<ParkDecorationLayout> decorations = new();
}
