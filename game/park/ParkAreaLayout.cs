namespace Game.Scripts.Park;

/// <summary>One area of the park: the configured area it shows, its ground colour, its elements and decorations, its ride and the isle's places.</summary>
public sealed class ParkAreaLayout
{
    /// <summary>Id of the configured park area.</summary>
    public string area = "";

    public string groundColor = "#7CB86A";

    public List<ParkElementLayout> elements = new();

    public List<ParkDecorationLayout> decorations = new();

    /// <summary>The area's ride, if it has one.</summary>
    public AttractionLayout? attraction;

    /// <summary>Where the unique decorations of the isle stand, each named by its decoration.</summary>
    public List<IsleSpotLayout> uniqueDecorations = new();

    /// <summary>The park objects replaceable decorations are set on.</summary>
    public List<IsleSpotLayout> decorationSpots = new();
}
