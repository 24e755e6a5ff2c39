namespace Game.Scripts.Park;

/// <summary>
/// The ride of an area, switched on when the element that carries it is built: riders going round an ellipse
/// centred at its point (fractions of the page), one lap in <see cref="lapSeconds"/>. Tasks of <see cref="tasksToDisable"/>
/// elements are done with once it runs.
/// </summary>
public sealed class AttractionLayout
{
    public float x;

    public float y;

    public float radiusX = 60f;

    public float radiusY = 24f;

    public float lapSeconds = 4f;

    public float riderSize = 44f;

    public List<string> riders = new();

    public List<string> tasksToDisable = new();
}
