using Balancy.Models;

namespace Game.Scripts.Park;

/// <summary>
/// One park element: the id tasks name as their park element, where it stands, and its picture for each level from
/// level 1 (a higher level keeps the last picture). Before level 1 the first picture shows as a shadow with a building sign.
/// </summary>
public sealed class ParkElementLayout
{
    public string id = "";

    public float x;

    public float y;

    /// <summary>Side of the element's picture in reference units.</summary>
    public float size = 130f;

    public List<string> levels = new();

    /// <summary>The area (its id, "Location3") whose attraction the element's last level switches on; empty for none.</summary>
    public string attraction = "";

    /// <summary>The building sound of its level-up.</summary>
    public EnvironmentSoundId sound = EnvironmentSoundId.HammerKnocking;
}
